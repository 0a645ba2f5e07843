/*
 * Sells the products listed in the "store" section. GetProduct answers from _fetched and, on a
 * miss, starts a delayed fetch that ends in ProductFetched. Purchase looks the product up in the
 * section itself, so it does not need an earlier fetch; it opens the sheet, whose Buy button leads
 * to Pay, and Pay ends in PurchaseCompleted or in a message.
 */
using Bumpvale.Platform;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Local;

/// <summary>The "store" section of <c>local-services.json</c>.</summary>
public sealed record StoreSection
{
    public const string Name = "store";

    public IReadOnlyList<StoreProduct> Products { get; init; } =
        [new("no_ads", "No ads", 2.99m, "USD") { LocalizedPriceString = "$2.99" }];

    public bool DeclinesPayment { get; init; }

    public float DelaySeconds { get; init; } = 0.3f;
}

/// <summary>The store's purchase sheet, as a modal panel above the game. A purchase takes no money.</summary>
public sealed class LocalStore(
    IDeviceInfo device, IDialogService dialogs, LocalReachability reachability, LocalServicesFile services) : IStore
{
    readonly Dictionary<string, StoreProduct> _fetched = [];
    readonly HashSet<string> _beingFetched = [];

    public event Action<StoreProduct>? ProductFetched;

    public event Action<StoreProduct>? PurchaseCompleted;

    StoreSection Section => services.Section<StoreSection>(StoreSection.Name);

    /// <summary>
    /// Null means that the product is not known yet; the caller can wait for ProductFetched or ask
    /// again.
    /// </summary>
    public StoreProduct? GetProduct(string productId)
    {
        // Add returns false while a fetch for this id is under way, so repeated calls do not start
        // more of them.
        if (!_fetched.TryGetValue(productId, out var product) && _beingFetched.Add(productId))
            Fetch(productId);
        return product;
    }

    public void Purchase(string productId)
    {
        if (OnSale(productId) is { } product)
            ShowSheet(product);
        else
            Tell("The store cannot offer this right now. Check your connection and try again.");
    }

    /// <summary>
    /// A list read from JSON can hold a null entry, hence the null check on the product.
    /// </summary>
    StoreProduct? OnSale(string productId) =>
        reachability.IsReachable ? Section.Products.FirstOrDefault(product => product?.Id == productId) : null;

    void Fetch(string productId) => Time.After(Section.DelaySeconds, () =>
    {
        // Removed before the lookup, so that after a failed fetch the next GetProduct tries again.
        _beingFetched.Remove(productId);
        if (OnSale(productId) is not { } product)
            return;

        _fetched[productId] = product;
        ProductFetched?.Invoke(product);
    });

    void ShowSheet(StoreProduct product)
    {
        var root = ScreenCanvas("Purchase", 0);
        root.Holding(Modal(
            BodyText(device.ProductName),
            Heading(product.LocalizedTitle),
            Label(product.LocalizedPriceString, 96, Theme.Current.Reward),
            BodyText("This is a test purchase. You will not be charged."),
            TextButton("Buy", ButtonStyle.Positive, Buy),
            TextButton("Cancel", ButtonStyle.Quiet, Close)));
        Overlay.Show(root, OverlayKind.Modal, onBack: Close);

        void Close() => root.Hidden().Destroy();

        void Buy()
        {
            // The sheet goes before Pay puts up its own modal, so the two are not stacked.
            Close();
            Pay(product);
        }
    }

    void Pay(StoreProduct product)
    {
        var waiting = Overlay.Show(ScreenCanvas("Payment", 0, Dimmer(), Spinner(140)), OverlayKind.Modal);
        Time.After(Section.DelaySeconds, () =>
        {
            waiting.Hidden().Destroy();
            // Checked again after the wait, as the network may have been switched off since the
            // sheet opened.
            if (Section.DeclinesPayment || !reachability.IsReachable)
                Tell("The payment did not go through. You have not been charged.");
            else
                PurchaseCompleted?.Invoke(product);
        });
    }

    void Tell(string message) => dialogs.Show(new("Store", message, [new("OK")]));
}
