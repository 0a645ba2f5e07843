namespace Plinkara.Scripts.GUIScripts.Buttons;

/// <summary>Switches the sound, and shows one object while it is on and another while it is off.</summary>
public sealed class SoundButton : Component
{
    public SceneObject? soundEnabled;
    public SceneObject? soundDisabled;

    public static bool isSoundEnabled
    {
        get => SoundsManager.IsSoundEnabled;
        set => SoundsManager.IsSoundEnabled = value;
    }

    public void OnClick()
    {
        isSoundEnabled = !isSoundEnabled;
        Refresh();
    }

    public void Refresh()
    {
        soundEnabled?.Active = isSoundEnabled;
        soundDisabled?.Active = !isSoundEnabled;
    }

    protected override void OnCreate() => SoundsManager.OnSoundChanged += Refresh;

    protected override void OnEnabled() => Refresh();

    protected override void OnDestroyed() => SoundsManager.OnSoundChanged -= Refresh;
}
