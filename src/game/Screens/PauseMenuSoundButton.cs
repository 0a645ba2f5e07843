/*
 * A click only flips SoundsManager.IsSoundEnabled; the labels and the colour are redrawn by
 * ToggleSoundLabels, which listens to OnSoundChanged. Both listeners are attached just while the
 * object is enabled.
 */
using Plinkara.Scripts;

namespace Kestrun.Scripts;

/// <summary>The pause screen's sound switch, which says its state in words and in colour.</summary>
public sealed class PauseMenuSoundButton : Component
{
    public required Button _soundMuteButton;
    public required Text _soundOnLabel;
    public required Text _soundOffLabel;
    public required Image _backgroundImage;
    public Color _soundOnColor;
    public Color _soundOffColor;

    public void OnSoundMuteToggleClicked() => SoundsManager.IsSoundEnabled = !SoundsManager.IsSoundEnabled;

    public void ToggleSoundLabels()
    {
        bool isOn = SoundsManager.IsSoundEnabled;
        _soundOnLabel.SceneObject.Active = isOn;
        _soundOffLabel.SceneObject.Active = !isOn;
        _backgroundImage.Color = isOn ? _soundOnColor : _soundOffColor;
    }

    protected override void OnEnabled()
    {
        _soundMuteButton.OnClick.AddListener(OnSoundMuteToggleClicked);
        // The settings screen switches the sound too.
        SoundsManager.OnSoundChanged += ToggleSoundLabels;
        // Catches up with a switch made while this object was disabled and not listening.
        ToggleSoundLabels();
    }

    protected override void OnDisabled()
    {
        // Without this, each showing would add a listener, and with two attached a click would
        // switch the sound and back again.
        _soundMuteButton.OnClick.RemoveListener(OnSoundMuteToggleClicked);
        SoundsManager.OnSoundChanged -= ToggleSoundLabels;
    }
}
