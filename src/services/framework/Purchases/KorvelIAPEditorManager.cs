/*
 * Stands in for a store by answering each request on the spot with log lines and made-up data.
 * Both purchase methods hand the given id back through onSuccess, Restore delivers a sample
 * customer record, and prices are random. The failure callbacks are never called.
 */
using System.Globalization;
using Bumpvale.Platform;

namespace KorvelSDK;

/// <summary>A purchase system for development, in which all succeeds at once. The app never installs it.</summary>
public sealed class KorvelIAPEditorManager : KorvelIAPManagerBase
{
    const string PremiumPack = "editor_premium_pack";
    const string CoinPack = "editor_coin_pack";

    public override void Initialize() => Say("IAP system initialized (mock).");

    public override void PurchasePackage(string packageId, Action<string>? onSuccess, Action<string, string>? onFailure)
    {
        Say($"Simulating purchase for package: {packageId}");
        // Runs before PurchasePackage returns, so the caller must have its own state ready before
        // the call.
        onSuccess?.Invoke(packageId);
    }

    public override void PurchaseProduct(string productId, Action<string>? onSuccess, Action<string, string>? onFailure)
    {
        Say($"Simulating purchase for product: {productId}");
        onSuccess?.Invoke(productId);
    }

    public override void Restore(Action<object>? onComplete, Action<string>? onFailure)
    {
        Say("Simulating restore process.");
        // Read once, so that the dates in the record count from one instant: expiry 30 days ahead,
        // first purchase 5 days back.
        var now = Time.UtcNow;
        var expiry = now.AddDays(30);
        // Passed as a plain object, so a receiver must cast it to KorvelMockCustomerInfo to read
        // it.
        onComplete?.Invoke(new KorvelMockCustomerInfo
        {
            ActiveSubscriptions = [PremiumPack],
            AllPurchasedProductIdentifiers = [PremiumPack, CoinPack],
            LatestExpirationDate = expiry,
            OriginalPurchaseDate = now.AddDays(-5),
            OriginalApplicationVersion = Bumpvale.Engine.App.Get<IDeviceInfo>().Version,
            AllExpirationDates = { [PremiumPack] = expiry },
            AllPurchaseDates = { [CoinPack] = now.AddDays(-3) },
        });
    }

    public override string GetLocalizedPrice(string packageId)
    {
        Say($"Fetching mocked price for: {packageId}");
        // Drawn anew at each call, so one package can show different prices. The invariant culture
        // keeps the decimal point: 4.5 gives test$4.50.
        return string.Create(CultureInfo.InvariantCulture, $"test${Chance.Effects.Range(0.99f, 9.99f):0.00}");
    }

    public override void OnUpdate() { }

    static void Say(string message) => Log.Info($"KorvelIAPEditorManager: [Editor Mode] {message}");
}
