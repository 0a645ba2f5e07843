/*
 * Runs the expiry strip from entrance to exit. Open fills in the texts and starts one routine,
 * which plays the entrance with sound and vibration, waits, and then closes the strip. Swipes and
 * OpenBoosterPopup can end it sooner. Each exit goes through CloseWith, which stops the routine
 * and clears animateRoutine, the field by which Open refuses a second showing.
 */
using QuorvantSDK.Vibrations;

namespace Quorvant.Meta;

/// <summary>The strip that tells the player that the booster has run out. It leaves by itself.</summary>
public sealed class NotificationsPopup : LoadableSceneObject<NotificationsPopup>
{
    public const string REMOTE_NOTIFICATION_ENABLED = "notification_booster_enabled";
    public const string REMOTE_NOTIFICATION_TTILE = "notification_booster_title";
    public const string REMOTE_NOTIFICATION_TEXT = "notification_booster_text";
    public const string REMOTE_NOTIFICATION_VIBRATION = "notification_booster_vibration";
    public const string REMOTE_NOTIFICATION_SOUND = "notification_booster_sound";
    public const string REMOTE_NOTIFICATION_SHOWING_TIME = "notification_booster_showing_time";

    /// <summary>
    /// These must match the animator's state names, since they are played by name and ShowFor waits
    /// until CurrentState reads Open.
    /// </summary>
    public const string OpenState = "Open";
    public const string CloseState = "Close";
    public const string CloseSwipeUpState = "CloseSwipeUp";
    public const string CloseSwipeLeftState = "CloseSwipeLeft";
    public const string CloseSwipeRightState = "CloseSwipeRight";

    const float ShortestShowingSeconds = 1;

    public Animator _animator = null!;
    public Text _notificationTitle = null!;
    public Text _notificationText = null!;
    public SoundSource _notificatiomSound = null!;

    readonly FirebaseRemoteCachedValue<bool> _isEnabled = new(REMOTE_NOTIFICATION_ENABLED, true);
    readonly FirebaseRemoteCachedValue<string> _title = new(REMOTE_NOTIFICATION_TTILE, "Booster Expired!");
    readonly FirebaseRemoteCachedValue<string> _text =
        new(REMOTE_NOTIFICATION_TEXT, "Reactivate now to keep your boost going!");
    readonly FirebaseRemoteCachedValue<bool> _vibrates = new(REMOTE_NOTIFICATION_VIBRATION, true);
    readonly FirebaseRemoteCachedValue<bool> _sounds = new(REMOTE_NOTIFICATION_SOUND, true);
    readonly FirebaseRemoteCachedValue<float> _showingSeconds = new(REMOTE_NOTIFICATION_SHOWING_TIME, 5);

    Routine? animateRoutine;

    /// <summary>Does nothing while it shows, or when it is switched off remotely.</summary>
    public void Open()
    {
        if (!_isEnabled.Value || animateRoutine is { IsRunning: true })
            return;

        // Empty arguments bring back the remote texts, so wording set for an earlier showing does
        // not linger.
        SetText("", "");
        // A remote time of 0 or less still gives 1 second; the default of 5 stays 5.
        animateRoutine = StartRoutine(ShowFor(MathF.Max(_showingSeconds.Value, ShortestShowingSeconds)));
    }

    public void Close() => CloseWith(CloseState);

    public void CloseSwipeUp() => CloseWith(CloseSwipeUpState);

    public void CloseSwipeLeft() => CloseWith(CloseSwipeLeftState);

    public void CloseSwipeRight() => CloseWith(CloseSwipeRightState);

    public void OpenBoosterPopup()
    {
        // Closing comes first, so the strip's routine has ended before the offer or its
        // confirmation opens.
        Close();
        QuorMeta.instance.ShowBoosterPopup();
    }

    /// <summary>An empty title or text stands for the remote one.</summary>
    public void SetText(string? title, string? text)
    {
        _notificationTitle.Value = string.IsNullOrEmpty(title) ? _title.Value : title;
        _notificationText.Value = string.IsNullOrEmpty(text) ? _text.Value : text;
    }

    IEnumerator<Wait> ShowFor(float seconds)
    {
        _animator.Play(OpenState);
        if (_sounds.Value)
            _notificatiomSound.Play();

        // A vibrator that fails must not leave the strip on the screen.
        if (_vibrates.Value)
            App.Guard(() => Vibration.Haptic(HapticTypes.Notice));

        // The showing time counts only from the end of the entrance.
        yield return Wait.Until(() => _animator is { CurrentState: OpenState, Progress: >= 1 });
        yield return Wait.RealSeconds(seconds);
        Close();
    }

    void CloseWith(string state)
    {
        // Stopping matters when a swipe interrupts the entrance: the animator leaves Open, so
        // ShowFor would wait on, and its running routine would block the next Open. After the
        // entrance, a routine left running would play Close a second time.
        _animator.Play(state);
        animateRoutine?.Stop();
        animateRoutine = null;
    }
}
