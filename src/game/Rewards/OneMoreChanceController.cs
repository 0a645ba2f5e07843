/*
 * Decides whether a lost game may continue, and reports the outcome through two callbacks.
 * Activate shows the panel, or fails at once if no chance can be used. The panel then calls
 * ChanceUse or ChanceFail. ChanceUse spends a chance and invokes _onChance, directly in debug mode
 * and otherwise after a fully watched video; a video broken off leads to ChanceFail. The callbacks
 * have to be set before the Activate without parameters, and they are kept for later offers.
 */
using KorvelSDK.Variables;
using Plinkara.Scripts;

/// <summary>Offers to go on with a lost game for a video. Only a failed offer restores spent chances.</summary>
public sealed class OneMoreChanceController : SceneSingleton<OneMoreChanceController>
{
    const int MostCountedChances = 98;
    const int InfiniteChances = 999;

    /// <summary>True while the offer is showing.</summary>
    public BoolVariable? isOneMoreChanceActive;

    public bool _isUseOneMoreChance = true;
    public bool _isInfiniteChances;
    public int _chancesPerTry = 1;

    /// <summary>Continues without a video.</summary>
    public bool _isDebugMode;

    /// <summary>By default, the first one among the children.</summary>
    public OneMoreChancePanel? _panel;

    public bool isLog;

    Action? _onChance;
    Action? _onFail;

    public int chancesAvailable { get; private set; }

    public bool isChanceAvailable => _isInfiniteChances || chancesAvailable > 0;

    /// <summary>
    /// Asked when the offer opens and again when it is accepted, because the video may no longer be
    /// ready by then.
    /// </summary>
    public bool isCanUseChance =>
        _isUseOneMoreChance && isChanceAvailable && (_isDebugMode || GameAds.IsRewardedLoaded);

    public void SetCallbacks(Action? onChance, Action? onFail) => (_onChance, _onFail) = (onChance, onFail);

    public void Activate(Action? onChance, Action? onFail)
    {
        Trace("Activate with callbacks set");
        SetCallbacks(onChance, onFail);
        Activate();
    }

    /// <summary>Shows the offer, or fails at once when no chance can be used.</summary>
    public void Activate()
    {
        Trace("Activate...?");
        // An offer that is already showing goes on undisturbed.
        if (_panel is null || _panel.SceneObject.Active)
            return;

        if (!isCanUseChance)
        {
            ChanceFail();
            return;
        }

        Trace("Activate!");
        SetOfferShowing(true);
    }

    public void ChanceUse()
    {
        Trace("Chance use...");
        if (!isCanUseChance)
        {
            ChanceFail();
            return;
        }

        // Spent before the video starts. With one chance per try the count drops to 0, so after a
        // watched video the next Activate fails at once; a broken-off video restores it through
        // ChanceFail.
        DecreaseChancesConter();
        Trace($"Chances: {chancesAvailable}");
        SetOfferShowing(false);
        if (_isDebugMode)
        {
            _onChance?.Invoke();
            return;
        }

        Trace("Show ADS...");
        GameAds.ShowRewarded("oneMoreChance", OnVideoEnded);
    }

    public void ChanceFail()
    {
        Trace("Chance Fail!");
        // Runs before the reset, so the callback still sees the spent count and the panel showing.
        _onFail?.Invoke();
        ResetState();
        SetOfferShowing(false);
    }

    public void ResetState()
    {
        chancesAvailable = _isInfiniteChances ? InfiniteChances : _chancesPerTry;
        Trace($"Reset state! chancesAvailable: {chancesAvailable}");
    }

    /// <summary>
    /// Has no lower limit of its own; ChanceUse checks isCanUseChance first. With infinite chances
    /// the count still falls, but isChanceAvailable ignores it.
    /// </summary>
    public void DecreaseChancesConter() => chancesAvailable--;

    public void OnFirebaseRemote()
    {
        Trace($"Set chances to {_chancesPerTry}");
        // 98 chances are still counted, while 99 make them infinite. This overwrites the flag,
        // also at the start, so _chancesPerTry decides; after changing it, call this method.
        _isInfiniteChances = _chancesPerTry > MostCountedChances;
        ResetState();
    }

    protected override void OnInstanceReady()
    {
        base.OnInstanceReady();
        // Inactive children are searched too, since the panel deactivates itself when created.
        _panel ??= GetInChildren<OneMoreChancePanel>(includeInactive: true);
        ResetState();
    }

    protected override void OnStarted() => OnFirebaseRemote();

    void OnVideoEnded(bool isRewarded)
    {
        if (isRewarded)
            _onChance?.Invoke();
        else
            ChanceFail();
    }

    void SetOfferShowing(bool isShowing)
    {
        _panel?.SceneObject.Active = isShowing;
        isOneMoreChanceActive?.Value = isShowing;
    }

    void Trace(string message)
    {
        if (isLog)
            Log.Info($"### [1MoreChance]: {message}");
    }
}
