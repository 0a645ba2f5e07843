using Bumpvale.Platform;
using VXKit.FirebaseServices;

/// <summary>Analytics events that wait until the service may be used.</summary>
public static class FirebaseLogger
{
    public static void SubmitCustomStats(IReadOnlyDictionary<string, string> stats, string pname) =>
        Submit(pname, [.. stats.Select(entry => new AnalyticsParameter(entry.Key, entry.Value))]);

    public static void SubmitPurchaseEvent(StoreProduct product, string transactionID) => Submit(
        "purchase",
        [
            new("item_id", product.Id),
            new("item_name", product.LocalizedTitle),
            new("item_category", "in_app"),
            new("quantity", 1),
            new("price", (double)product.LocalizedPrice),
            new("currency", product.IsoCurrencyCode),
            new("transaction_id", transactionID),
        ]);

    static void Submit(string name, AnalyticsParameter[] parameters) =>
        FirebaseInitializer.instance?.ExecuteOnReady(() => App.Get<IMobileAnalytics>().LogEvent(name, parameters));
}
