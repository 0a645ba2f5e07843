namespace Bumpvale.Platform;

/// <summary>Makes the button on its object buy one product, and reports its price and all purchases.</summary>
public sealed class StoreButton : Component
{
    public required string productId;

    public CallbackList<StoreProduct> OnProductFetched { get; } = new();

    public CallbackList<StoreProduct> OnPurchaseComplete { get; } = new();

    static IStore Store => App.Get<IStore>();

    // From creation to destruction, because an answer may come while the button's screen is hidden.
    protected override void OnCreate()
    {
        SceneObject.Require<Button>().OnClick.AddListener(() => Store.Purchase(productId));
        Store.ProductFetched += ReportFetched;
        Store.PurchaseCompleted += OnPurchaseComplete.Invoke;
    }

    protected override void OnDestroyed()
    {
        Store.ProductFetched -= ReportFetched;
        Store.PurchaseCompleted -= OnPurchaseComplete.Invoke;
    }

    void ReportFetched(StoreProduct product)
    {
        if (product.Id == productId)
            OnProductFetched.Invoke(product);
    }
}
