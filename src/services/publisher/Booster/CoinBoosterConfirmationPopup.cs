/*
 * Runs the popup on two routines that Show starts together: one writes the countdown, the other
 * calls Hide after the delay. The completion action is handed to RoutineRunner instead, so Hide
 * does not cancel it. The active flag and the open and close events are static and therefore
 * shared by all instances.
 */
namespace Quorvant.Meta;

/// <summary>Shows for a moment how long the running booster has left.</summary>
public sealed class CoinBoosterConfirmationPopup : LoadableSceneObject<CoinBoosterConfirmationPopup>
{
    public const string ShowState = "Show";
    public const string HideState = "Hide";

    const float CompletionLagSeconds = 0.5f;

    static readonly AppLocal<bool> Active = new();
    static readonly AppLocal<Action?> Opened = new();
    static readonly AppLocal<Action?> Closed = new();

    public Animator _animator = null!;
    public Text _descriptionText = null!;
    public Text _timerText = null!;

    public static event Action OnOpen
    {
        add => Opened.Value += value;
        remove => Opened.Value -= value;
    }

    public static event Action OnClose
    {
        add => Closed.Value += value;
        remove => Closed.Value -= value;
    }

    /// <summary>True between <see cref="Show"/> and <see cref="Hide"/>.</summary>
    public static bool IsActive => Active.Value;

    /// <param name="onComplete">Runs half a second after the delay, even if the popup was hidden earlier.</param>
    public void Show(Action? onComplete, float hideDelay)
    {
        // A repeated Show starts the countdown and the hide delay anew, but a completion action
        // that is already scheduled still runs.
        StopAllRoutines();
        Active.Value = true;
        _animator.Play(ShowState);
        Opened.Value?.Invoke();
        // A hideDelay of 3 completes after 3.5 seconds.
        RoutineRunner.ActionDelayed(onComplete, hideDelay + CompletionLagSeconds);
        StartRoutine(CountDown());
        StartRoutine(HideAfter(hideDelay));
    }

    public void Hide()
    {
        _animator.Play(HideState);
        StopAllRoutines();
        Active.Value = false;
        Closed.Value?.Invoke();
    }

    /// <summary>
    /// Covers a popup destroyed without Hide; OnClose is not raised in that case.
    /// </summary>
    protected override void OnDestroyed() => Active.Value = false;

    IEnumerator<Wait> CountDown()
    {
        // Read once, so later changes to the booster do not alter this countdown. Without a
        // booster it goes straight to "0:00". From 2.5 seconds it shows "0:02", "0:01" and "0:00".
        float remaining = QuorMeta.instance.CoinBoosterHandler.CoinBoosterData?.TimeToExpire(Time.Unscaled) ?? 0;
        for (; remaining > 0; remaining--)
        {
            _timerText.Value = CoinBoosterData.ClockText(remaining);
            yield return AnimatorSeconds(1);
        }
        _timerText.Value = CoinBoosterData.ClockText(0);
    }

    IEnumerator<Wait> HideAfter(float seconds)
    {
        yield return AnimatorSeconds(seconds);
        Hide();
    }

    /// <summary>
    /// Waits on the same clock as the animator, so that the text and the hiding keep pace with the
    /// animation when game time is scaled or stopped.
    /// </summary>
    Wait AnimatorSeconds(float seconds) =>
        _animator.UsesUnscaledTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
}
