/*
 * Passes purchase, restore and price requests to the manager that is set, and keeps one flag for
 * the purchase under way. A caller first has to win TryBeginPurchaseProcess, then sends its
 * request, and calls EndPurchaseProcess once the answer is in; the request methods themselves
 * neither check nor change the flag. The static methods and the events work on one SharedState
 * object, reached through State. Init makes the singleton instance, whose update hook hands each
 * frame on to the manager.
 */
using KorvelSDK.Utils;
using VXKit.Ads;

namespace KorvelSDK;

/// <summary>
/// The front for in-app purchases. It forwards to the active manager, and keeps advertisements away while a purchase is
/// pending. This app installs no manager, so every request fails at once.
/// </summary>
public sealed class KorvelIAPServices : SingletonWithUpdate<KorvelIAPServices>
{
    const string NotAvailable = "IAP system not available.";

    static readonly AppLocal<SharedState> Shared = new(() => new());
    /// <summary>
    /// Reads the flag anew at each call, so the answer turns false when a purchase begins and true
    /// again when it ends, without a second registration.
    /// </summary>
    static readonly Func<bool> AdsAllowChecker = () => !IsPurchaseInProgress;

    /// <summary>Raised with true when a purchase starts and with false when it ends.</summary>
    public static event Action<bool> PurchaseProcessStarted
    {
        add => State.PurchaseProcessStarted += value;
        remove => State.PurchaseProcessStarted -= value;
    }

    public static event Action ProductsUpdated
    {
        add => State.ProductsUpdated += value;
        remove => State.ProductsUpdated -= value;
    }

    /// <summary>An app that has a purchase system sets it before <see cref="CreateInstance"/>.</summary>
    public static KorvelIAPManagerBase? ActiveManager
    {
        get => State._activeIAPManager;
        set => State._activeIAPManager = value;
    }

    public static bool IsPurchaseInProgress => State._pendingPurchase;

    static SharedState State => Shared.Value;

    /// <summary>Relays the manager's product updates, once, however often it is called.</summary>
    public static void CreateInstance()
    {
        // Removing a handler that is not there does nothing, so this pair leaves exactly one
        // subscription. It reaches only the manager that is set now; one that is set later needs
        // another call.
        ActiveManager?.ProductsUpdated -= OnIapProductsUpdated;
        ActiveManager?.ProductsUpdated += OnIapProductsUpdated;
    }

    public static void Init()
    {
        // Reading Instance has a side effect that matters: the first read subscribes OnUpdate to
        // the update runner. Without it the manager would be initialised but get no frame calls
        // from here.
        _ = Instance;
        ActiveManager?.Initialize();
    }

    /// <returns>False, having changed nothing, while another purchase is pending.</returns>
    public static bool TryBeginPurchaseProcess()
    {
        if (State._pendingPurchase)
            return false;

        // The flag goes up before the event, so a handler that reads IsPurchaseInProgress sees
        // true, and one that tries to begin a purchase is refused.
        State._pendingPurchase = true;
        State.PurchaseProcessStarted?.Invoke(true);
        if (State._adsAllowChecker is null)
        {
            State._adsAllowChecker = AdsAllowChecker;
            AdNetworksManager.instance?.AddAdsAllowChecker(AdsAllowChecker);
            AppOpenAdsController.instance?.AddAdsAllowChecker(AdsAllowChecker);
        }
        return true;
    }

    public static void EndPurchaseProcess()
    {
        // The flag drops before the event, so handlers already see that no purchase is pending.
        // The event is raised even if none was.
        State._pendingPurchase = false;
        State.PurchaseProcessStarted?.Invoke(false);
        if (State._adsAllowChecker is not { } checker)
            return;

        AdNetworksManager.instance?.RemoveAdsAllowChecker(checker);
        AppOpenAdsController.instance?.RemoveAdsAllowChecker(checker);
        State._adsAllowChecker = null;
    }

    public static void PurchasePackage(string packageId, Action<string>? onSuccess, Action<string, string>? onFailure)
    {
        // Without a manager, onFailure runs before this method returns, with the id first and the
        // message second.
        if (ManagerOrWarn("PurchasePackage failed") is { } manager)
            manager.PurchasePackage(packageId, onSuccess, onFailure);
        else
            onFailure?.Invoke(packageId, NotAvailable);
    }

    public static void PurchaseProduct(string productId, Action<string>? onSuccess, Action<string, string>? onFailure)
    {
        if (ManagerOrWarn("PurchaseProduct failed") is { } manager)
            manager.PurchaseProduct(productId, onSuccess, onFailure);
        else
            onFailure?.Invoke(productId, NotAvailable);
    }

    public static void Restore(Action<object>? onComplete, Action<string>? onFailure)
    {
        if (ManagerOrWarn("Restore failed") is { } manager)
            manager.Restore(onComplete, onFailure);
        else
            onFailure?.Invoke(NotAvailable);
    }

    /// <summary>
    /// The fallback text covers two cases: no manager is set, or the manager returns null for this
    /// package.
    /// </summary>
    public static string GetLocalizedPrice(string packageId) =>
        ManagerOrWarn("GetLocalizedPrice fallback")?.GetLocalizedPrice(packageId)
        ?? KorvelIAPManagerBase.UnknownPriceText;

    protected override void OnUpdate() => ActiveManager?.OnUpdate();

    static void OnIapProductsUpdated() => State.ProductsUpdated?.Invoke();

    static KorvelIAPManagerBase? ManagerOrWarn(string consequence)
    {
        if (ActiveManager is null)
            Log.Warning($"[KorvelIAPServices]: {consequence}. No active IAP manager.");
        return ActiveManager;
    }

    sealed class SharedState
    {
        public Action<bool>? PurchaseProcessStarted;
        public Action? ProductsUpdated;
        public bool _pendingPurchase;
        public KorvelIAPManagerBase? _activeIAPManager;
        public Func<bool>? _adsAllowChecker;
    }
}
