/*
 * Keeps a displayed price current while the component is enabled, and takes a purchase from click
 * to outcome. Buy claims the single purchase slot of KorvelIAPServices, sends the request, and
 * lets End free the slot before the outcome is reported.
 */
namespace KorvelSDK;

/// <summary>What the purchase button and the product view share: the price, and a purchase's course.</summary>
public abstract class ProductOffer : Component
{
    protected override void OnEnabled()
    {
        // The price is read right after subscribing because updates that came while the component
        // was disabled were not heard.
        KorvelIAPServices.ProductsUpdated += OnProductsUpdated;
        UpdatePrice();
    }

    protected override void OnDisabled() => KorvelIAPServices.ProductsUpdated -= OnProductsUpdated;

    private protected static string FetchPrice(KorvelIAPProduct product)
    {
        string price = KorvelIAPServices.GetLocalizedPrice(product.PackageID);
        Log.Info($"[IAP] Price refreshed! {price}");
        return price;
    }

    private protected static void Buy(
        KorvelIAPProduct product, bool usePackageID, Action onStarted, Action onSuccess, Action onFailed)
    {
        if (!KorvelIAPServices.TryBeginPurchaseProcess())
        {
            Log.Info("[IAP] The button was clicked while a previous purchase process is pending.");
            return;
        }

        // This has to precede the request: with no manager, the failure callback runs inside the
        // call below, and onStarted would otherwise come after onFailed.
        onStarted();
        if (usePackageID)
            KorvelIAPServices.PurchasePackage(product.PackageID, _ => End(onSuccess), (_, _) => End(onFailed));
        else
            KorvelIAPServices.PurchaseProduct(product.GoogleProductID, _ => End(onSuccess), (_, _) => End(onFailed));
    }

    private protected abstract void UpdatePrice();

    static void End(Action report)
    {
        // With nothing pending, this is a late or a repeated answer.
        if (!KorvelIAPServices.IsPurchaseInProgress)
            return;

        // Ending first means that the report already finds no purchase pending.
        KorvelIAPServices.EndPurchaseProcess();
        report();
    }

    void OnProductsUpdated()
    {
        Log.Info("[IAP] OnProductsUpdated!");
        UpdatePrice();
    }
}
