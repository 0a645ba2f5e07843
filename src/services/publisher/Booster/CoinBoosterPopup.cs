/*
 * Takes the player from the offer to a running booster. Show presents the offer, and Confirm
 * requests a rewarded video and hides the popup without waiting for the outcome. The outcome
 * arrives in OnRewardedResult, which starts the booster in the handler, opens the confirmation
 * popup and then raises OnBoosterAccepted. The events and the active and seen flags are static,
 * while IsShowingAds belongs to the instance.
 */
using VXKit.Ads;

namespace Quorvant.Meta;

/// <summary>Offers a booster for a rewarded advertisement.</summary>
public sealed class CoinBoosterPopup : LoadableSceneObject<CoinBoosterPopup>
{
    public const string ShowState = "Show";
    public const string HideState = "Hide";

    const string Placement = "quorMetaBooster";

    static readonly AppLocal<bool> Active = new();
    static readonly AppLocal<bool> Seen = new();
    static readonly AppLocal<Action?> Opened = new();
    static readonly AppLocal<Action?> Accepted = new();
    static readonly AppLocal<Action?> Rejected = new();

    public Animator _animator = null!;
    public SceneObject _window = null!;
    public Text _descriptionText = null!;
    public CanvasGroup _closeButton = null!;
    public Button _closeButtonComp = null!;

    public static event Action OnOpen
    {
        add => Opened.Value += value;
        remove => Opened.Value -= value;
    }

    /// <summary>Raised when the booster has been granted.</summary>
    public static event Action OnBoosterAccepted
    {
        add => Accepted.Value += value;
        remove => Accepted.Value -= value;
    }

    /// <summary>Raised by the close button, not by an advertisement that was left early.</summary>
    public static event Action OnBoosterRejected
    {
        add => Rejected.Value += value;
        remove => Rejected.Value -= value;
    }

    /// <summary>True between <see cref="Show"/> and <see cref="Hide"/>.</summary>
    public static bool IsActive => Active.Value;

    /// <summary>True once the offer has been shown in this launch.</summary>
    public static bool IsBeenSeen => Seen.Value;

    public Button CloseButton => _closeButtonComp;

    public bool IsActiveOnScene => _window.IsActiveInScene;

    /// <summary>
    /// True from the request for the video until its result arrives, so it also covers any wait
    /// before the video appears.
    /// </summary>
    public bool IsShowingAds { get; private set; }

    /// <summary>Does nothing unless the booster is on.</summary>
    public void Show()
    {
        var handler = QuorMeta.instance.CoinBoosterHandler;
        if (!handler.IsOn)
            return;

        // Written at each showing, because the duration comes from a configuration that can be
        // fetched again.
        _descriptionText.Value = Describe(handler.BoosterDuration);
        Active.Value = Seen.Value = true;
        _animator.Play(ShowState);
        Opened.Value?.Invoke();
    }

    public void Hide()
    {
        _animator.Play(HideState);
        Active.Value = false;
    }

    /// <summary>Accepts the offer.</summary>
    public void Confirm()
    {
        QuorMeta.instance.SendBoosterAnalyticsEvent();
        if (AdNetworksManager.instance is { } ads)
        {
            // Set before the call, so that a result delivered within ShowRewardedVideo can still
            // clear it. In the reverse order the flag would stay true.
            IsShowingAds = true;
            ads.ShowRewardedVideo(OnRewardedResult, placement: Placement);
        }
        Hide();
    }

    protected override void OnCreate() => _closeButtonComp.OnClick.AddListener(Reject);

    protected override void OnDestroyed()
    {
        _closeButtonComp.OnClick.RemoveListener(Reject);
        // Keeps IsActive from staying true when the popup is destroyed without Hide.
        Active.Value = false;
    }

    static string Describe(int seconds)
    {
        // Whole minutes drop the remainder, so 150 gives "2 minutes". Below 60 the seconds are
        // padded to two digits, so 5 gives "05 seconds".
        string span = seconds >= 60
            ? FormattableString.Invariant($"{seconds / 60} minutes")
            : FormattableString.Invariant($"{seconds:00} seconds");
        return $"Boost your earnings\r\nfor {span}";
    }

    /// <summary>
    /// Only announces the refusal; the popup stays open until Hide is called.
    /// </summary>
    static void Reject() => Rejected.Value?.Invoke();

    void OnRewardedResult(bool isRewarded)
    {
        IsShowingAds = false;
        if (!isRewarded)
            return;

        // The booster has to exist before the confirmation opens, since that popup's countdown
        // reads the time left from the handler. Listeners to OnBoosterAccepted likewise find it
        // already running.
        QuorMeta.instance.CoinBoosterHandler.AddBoosterData();
        QuorMeta.instance.ShowConfirmationPopup();
        Accepted.Value?.Invoke();
    }
}
