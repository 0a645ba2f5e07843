using System.Globalization;
using VXKit.Ads;

namespace QuorvantSDK;

/// <summary>
/// A popup that offers coins for a rewarded advertisement. It ends once, by a claim or by a dismissal, and holds other
/// advertisements back until then.
/// </summary>
public abstract partial class UIPopupBonusPanelControllerBase<T> : UIPanelController where T : UIPopupBonusPanelData
{
    public required AD _ad;
    public required UIGameEvent _uiEvent;
    public required RewardBonus _rewardBonus;

    public Text headerText = null!;
    public Text bodyText = null!;
    public Text _coinAmountLabel = null!;

    /// <summary>Shown in place of the amount until that is known.</summary>
    public LoadingView _loadingView = null!;

    public Button _closeButton = null!;

    /// <summary>Its click is wired to <see cref="OnClickClaim"/>.</summary>
    public UIButtonExtension _claimButton = null!;

    public Text _rewardedButtonLabel = null!;

    /// <summary>Keeps the pointer away while a claim or a dismissal is pending.</summary>
    public SceneObject _raycastBlocker = null!;

    protected T? BonusPanelData { get; private set; }

    /// <summary>A claim or a dismissal is waiting for its answer.</summary>
    protected bool IsEnding => _raycastBlocker.Active;

    /// <summary>The amount's format for when the remote one is malformed.</summary>
    protected abstract string DefaultCoinCounter { get; }

    public override void Init(UIPanelData? data)
    {
        BonusPanelData = data as T;
        if (BonusPanelData is null)
        {
            Log.Error($"Invalid data type passed to {GetType().Name}");
            return;
        }

        _rewardedReady = false;
        _claimButton.SetLoading(true);
        headerText.Value = BonusPanelData.title;
        bodyText.Value = BonusPanelData.body;
    }

    public void OnClickClaim()
    {
        if (IsEnding || BonusPanelData is not { } data)
            return;

        _claimButton.SetDisabled(true);
        _raycastBlocker.Active = true;
        Claim(data, isSuccess =>
        {
            Log.Info($"[Popup Bonus] Claimed: {isSuccess}");
            End(data, isSuccess);
        });
    }

    protected abstract void Claim(T data, Action<bool> onAnswered);

    protected abstract void Dismiss(T data, Action<bool> onAnswered);

    /// <summary>After the popup has closed, and so no longer holds advertisements back.</summary>
    protected virtual void OnEnded(T data, bool isClaimed) { }

    protected IReactiveProperty<float>? GetCoinAmount() => BonusPanelData?.CoinAmount;

    /// <summary>The popup closes whatever the server answers.</summary>
    protected void OnCloseButtonClicked()
    {
        if (IsEnding)
            return;

        _raycastBlocker.Active = true;
        if (BonusPanelData is { } data)
            Dismiss(data, _ => End(data, isClaimed: false));
        else
            Close();
    }

    protected override void OnEnabled()
    {
        GetCoinAmount()?.Subscribe(OnCoinAmountChanged, triggerUponSubscription: true);
        _closeButton.OnClick.AddListener(OnCloseButtonClicked);
        _raycastBlocker.Active = false;
        RewardBonusHandler.OpenPopupCount++;
        AdNetworksManager.instance?.AddAdsAllowChecker(IsPopupClosed);
        EarlyInters.instance?.AddAdsAllowChecker(IsPopupClosed);
        AppOpenAdsController.instance?.AddAdsAllowChecker(IsPopupClosed);
    }

    protected override void OnDisabled()
    {
        GetCoinAmount()?.Unsubscribe(OnCoinAmountChanged);
        _closeButton.OnClick.RemoveListener(OnCloseButtonClicked);
        StopReadinessCheck();
        RewardBonusHandler.OpenPopupCount--;
        AdNetworksManager.instance?.RemoveAdsAllowChecker(IsPopupClosed);
        EarlyInters.instance?.RemoveAdsAllowChecker(IsPopupClosed);
        AppOpenAdsController.instance?.RemoveAdsAllowChecker(IsPopupClosed);
    }

    static bool IsPopupClosed() => !RewardBonusHandler.IsPopupOpened;

    void End(T data, bool isClaimed)
    {
        // Meanwhile the panel may have been opened again for another offer, which stays.
        if (ReferenceEquals(data, BonusPanelData))
            Close();
        OnEnded(data, isClaimed);
    }

    // By name, because another panel may have opened on top while the server was answering.
    void Close() => _uiEvent.ClosePanel(SceneObject.Name);

    void OnCoinAmountChanged(float amount)
    {
        _prizeValueReady = amount is >= 1 and < float.PositiveInfinity;
        _loadingView.SceneObject.Active = !_prizeValueReady;
        _coinAmountLabel.SceneObject.Active = _prizeValueReady;
        _coinAmountLabel.Value = FormatAmount(amount);
        _rewardedButtonLabel.Value = FormattableString.Invariant($"Get {(int)amount}");
        StartReadinessCheck();
    }

    string FormatAmount(float amount)
    {
        string format = BonusPanelData!.coinCounter;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, amount);
        }
        catch (FormatException)
        {
            Log.Warning($"[Popup Bonus] The coin format '{format}' is malformed; the default is used.");
            return string.Format(CultureInfo.InvariantCulture, DefaultCoinCounter, amount);
        }
    }
}
