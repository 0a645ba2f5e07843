/*
 * Keeps a button in step with the coin booster by polling: each frame it compares WantsToOpen with
 * visible, plays the matching animation, and then draws the time left. Enabling the button adds
 * CanBeOpened to the open conditions and ShowBoosterPopup to the click actions, beside whatever
 * other code has registered, and disabling it takes both out again. The booster itself belongs to
 * the handler held by QuorMeta; this class only reads it.
 */
using KorvelSDK.Variables;
using VXKit.Ads;

namespace Quorvant.Meta;

/// <summary>Opens the booster's offer, and shows the time that a running booster has left.</summary>
public sealed class CoinBoosterButton : LoadableSceneObject<CoinBoosterButton>
{
    public const string DEFAULT_TIMER_TEXT = "Boost coins";
    public const string ShowState = "Show";
    public const string HideState = "Hide";
    public const string PulseState = "Pulse";
    public const string ExplodeState = "Explode";

    const float PlacementDrop = 20;

    static readonly AppLocal<bool> IsForcedOff = new();
    static readonly AppLocal<bool> WasActivated = new();

    public Animator _animator = null!;

    /// <summary>What a drag moves.</summary>
    public SceneObject _mainView = null!;

    public Button _button = null!;
    public Text _timerText = null!;

    /// <summary>Enabled while a booster runs.</summary>
    public Animator _arrow = null!;

    /// <summary>While it is true, the button stays closed.</summary>
    public BoolVariable? muteQvBooster;

    /// <summary>Whether the button opens when it has no condition.</summary>
    public bool _openByDefault = true;

    public bool _dragable = true;

    readonly List<Func<bool>> _openConditions = [];
    readonly List<Action> _onClick = [];
    /// <summary>
    /// The whole seconds last written to the timer text. Null means that no booster time is shown,
    /// so the next booster's first time is certain to be written.
    /// </summary>
    int? _shownSeconds;

    /// <summary>Closes every booster button.</summary>
    public static bool ForcedOff
    {
        get => IsForcedOff.Value;
        set => IsForcedOff.Value = value;
    }

    /// <summary>True once any booster button has been enabled.</summary>
    public static bool ActivatedOnce => WasActivated.Value;

    public bool visible { get; private set; }

    /// <summary>True once the button has begun to warn of the running booster's end.</summary>
    public bool blinks { get; private set; }

    static CoinBoosterHandler? Handler => QuorMeta.instance?.CoinBoosterHandler;

    /// <summary>
    /// Registering an equal delegate twice has no effect, so a single deregistration removes it. To
    /// deregister a lambda, the caller must keep the delegate it passed in.
    /// </summary>
    public void RegisterOpenCondition(Func<bool> condition) => AddOnce(_openConditions, condition);

    public void DeRegisterOpenCondition(Func<bool> condition) => _openConditions.Remove(condition);

    public void SubscribeOnClick(Action action) => AddOnce(_onClick, action);

    public void UnsubscribeOnClick(Action action) => _onClick.Remove(action);

    public bool CanBeOpened()
    {
        if (ForcedOff || muteQvBooster is { Value: true } || !QuorMeta.IsIntersGranted())
            return false;
        // A running booster keeps the button open without a loaded video, because its timer has to
        // stay in view. Otherwise a rewarded video must be ready, and a missing ads manager counts
        // as none.
        return Handler?.CoinBoosterData is not null || AdNetworksManager.instance?.RewardedVideoLoaded() == true;
    }

    /// <summary>
    /// The conditions are joined by "and", so a single false one closes the button. A missing
    /// handler, or one that is not on, closes it before any condition is asked.
    /// </summary>
    public bool WantsToOpen() => Handler is { IsOn: true }
        && (_openConditions.Count == 0 ? _openByDefault : _openConditions.TrueForAll(condition => condition()));

    /// <summary>
    /// The flag changes at once, while the animation is still playing. OnFrame relies on this to
    /// start each animation once rather than again in every frame.
    /// </summary>
    public void Show()
    {
        _animator.Play(ShowState);
        visible = true;
    }

    public void Hide()
    {
        _animator.Play(HideState);
        visible = false;
    }

    /// <summary>Moves the button to just below the target's position and, if asked, makes it the target's child.</summary>
    public void PlaceAt(SceneObject target, bool overrideHierarchy)
    {
        // A target at (50, 100) puts the button at (50, 80).
        SceneObject.Position = target.Position - new Vector2(0, PlacementDrop);
        if (overrideHierarchy)
            SceneObject.SetParent(target);
    }

    public void SelfDestoy(float delay)
    {
        if (delay > 0)
            SceneObject.Destroy(delay);
        else
            SceneObject.Destroy();
    }

    protected override void OnCreate()
    {
        // A Draggable that is already there can only be switched off here, since one that was
        // disabled stays disabled. A new one is attached only when dragging is wanted.
        if (Get<Draggable>() is { } draggable)
            draggable.Enabled &= _dragable;
        else if (_dragable)
            SceneObject.Attach(new Draggable { rectangle = _mainView });
    }

    protected override void OnEnabled()
    {
        WasActivated.Value = true;
        RegisterOpenCondition(CanBeOpened);
        SubscribeOnClick(ShowBoosterPopup);
        _button.OnClick.AddListener(OnClicked);
    }

    protected override void OnDisabled()
    {
        // Must mirror OnEnabled, so that a disabled button leaves no listener or condition of its
        // own behind.
        DeRegisterOpenCondition(CanBeOpened);
        UnsubscribeOnClick(ShowBoosterPopup);
        _button.OnClick.RemoveListener(OnClicked);
    }

    protected override void OnFrame()
    {
        bool wantsToOpen = WantsToOpen();
        if (wantsToOpen && !visible)
            Show();
        else if (!wantsToOpen && visible)
            Hide();

        // Also while closed, so that a button that is leaving or coming back never shows a booster that has ended.
        if (Handler is not { CoinBoosterData: { } booster } handler)
        {
            ShowNoBooster();
        }
        else if (visible)
        {
            _arrow.Enabled = true;
            // The handler gives the advertisement's time back only when it ends, so until then the
            // time left seems to go on falling. With 40 seconds left, a 30-second advertisement
            // would count down to 10 and start the pulse, and then jump back to 40.
            if (!handler.IsPausedForAds)
                ShowBooster(booster, Time.Unscaled);
        }
    }

    static void ShowBoosterPopup() => QuorMeta.instance?.ShowBoosterPopup();

    static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    void ShowNoBooster()
    {
        (blinks, _shownSeconds, _timerText.Value) = (false, null, DEFAULT_TIMER_TEXT);
        _arrow.Enabled = false;
    }

    void ShowBooster(CoinBoosterData booster, float now)
    {
        if (booster.IsExpired(now))
        {
            _animator.Play(ExplodeState);
            // Clears blinks and the shown seconds too, so that a later booster can pulse and write
            // its time afresh.
            ShowNoBooster();
            return;
        }

        // The flag lets the pulse start once. For a 60-second booster that is in the first frame
        // drawn from 50 seconds on.
        if (booster.IsExpiring(now) && !blinks)
        {
            blinks = true;
            _animator.Play(PulseState);
        }

        // The cast drops the fraction, so 65.8 seconds show as "1:05". The text is set only when
        // the whole second changes, not in every frame.
        int seconds = (int)booster.TimeToExpire(now);
        if (seconds != _shownSeconds)
            (_shownSeconds, _timerText.Value) = (seconds, CoinBoosterData.ClockText(seconds));
    }

    void OnClicked()
    {
        // Loops over a copy, so an action may subscribe or unsubscribe while it runs. One that is
        // removed during the click still gets its turn.
        foreach (var action in _onClick.ToArray())
            action();
    }
}
