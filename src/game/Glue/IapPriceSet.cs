/*
 * Brings a product's price to a label by two routes: the store button's fetch event, and a query
 * in each frame until a price has been written. Purchases come through the same button and are
 * passed on only when their product id matches.
 */
using Bumpvale.Platform;

/// <summary>Shows the price of the <see cref="StoreButton"/> on its object, and tells when that was bought.</summary>
public sealed class IapPriceSet : Component
{
    public string prefix = "";

    /// <summary>Keeps its own words until the store has named a price.</summary>
    public Text? _textPrice;

    public CallbackList<StoreProduct> onThisPurchaseComplete = new();

    /// <summary>
    /// Set once the listeners are attached: before that, enabling does not ask for a price and
    /// destruction has nothing to detach.
    /// </summary>
    bool isStarted;
    bool isUpdated;

    StoreButton _iapb => field ??= SceneObject.Require<StoreButton>();

    public void Set()
    {
        if (App.Get<IStore>().GetProduct(_iapb.productId) is { } product)
            Set(product);
    }

    public void Set(StoreProduct product)
    {
        if (_textPrice is null)
            return;

        _textPrice.Value = $"{prefix} {product.LocalizedPriceString}";
        // Ends the query in each frame; a later fetch event or enabling still rewrites the price.
        isUpdated = true;
    }

    public void OnPurchased(StoreProduct product)
    {
        Log.Info($"{product.Id} == {_iapb.productId}");
        if (product.Id == _iapb.productId)
            onThisPurchaseComplete.Invoke(product);
    }

    protected override void OnStarted()
    {
        isStarted = true;
        _iapb.OnProductFetched.AddListener(Set);
        _iapb.OnPurchaseComplete.AddListener(OnPurchased);
    }

    protected override void OnEnabled()
    {
        if (isStarted)
            Set();
    }

    protected override void OnFrame()
    {
        if (!isUpdated)
            Set();
    }

    protected override void OnDestroyed()
    {
        if (!isStarted)
            return;

        _iapb.OnProductFetched.RemoveListener(Set);
        _iapb.OnPurchaseComplete.RemoveListener(OnPurchased);
    }
}
