/*
 * Ties one button to one product. While the component is enabled, a click passes the product and
 * the three purchase callback lists to the inherited Buy. UpdatePrice fetches the price text and
 * hands it to the labels and then to the subscribers.
 */
using KorvelSDK.Events.Responses;

namespace KorvelSDK;

/// <summary>Makes a button show a product's price and buy it through <see cref="KorvelIAPServices"/>.</summary>
public sealed class KorvelIAPButton : ProductOffer
{
    public required KorvelIAPProduct _product;
    public required Button _button;
    public bool _usePackageID = true;
    public Text? _priceText;
    public Text? _priceRichText;
    public CallbackList _onPurchaseStarted = new();
    public CallbackList _onPurchaseSuccess = new();
    public CallbackList _onPurchaseFailed = new();
    public StringResponseEvent _onPriceUpdated = new();

    protected override void OnEnabled()
    {
        _button.OnClick.AddListener(OnClick);
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        // The method group makes a delegate equal to the one added in OnEnabled, so the removal
        // finds it. A lambda written in both places would not match.
        _button.OnClick.RemoveListener(OnClick);
        base.OnDisabled();
    }

    private protected override void UpdatePrice()
    {
        string price = FetchPrice(_product);
        // Either label may be left null, and its assignment is then skipped.
        _priceRichText?.Value = price;
        _priceText?.Value = price;
        _onPriceUpdated.Invoke(price);
    }

    void OnClick() =>
        Buy(_product, _usePackageID, _onPurchaseStarted.Invoke, _onPurchaseSuccess.Invoke, _onPurchaseFailed.Invoke);
}
