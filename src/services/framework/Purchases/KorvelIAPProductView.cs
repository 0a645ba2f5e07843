/*
 * Sells one product and reports the amount it brings. Purchase hands the callbacks to the
 * inherited Buy, and on success Reward passes the amount to the subscribers, since nothing is
 * credited here. UpdatePrice publishes the price and switches the scene object on or off.
 */
using System.Globalization;
using KorvelSDK.Events.Responses;
using KorvelSDK.Variables;

namespace KorvelSDK;

/// <summary>Offers a product that brings an amount of something. It hides its object when there is no price.</summary>
public sealed class KorvelIAPProductView : ProductOffer
{
    public required KorvelIAPProduct product;
    public required IntVariable rewardAmount;
    public bool usePackageID = true;
    public CallbackList onPurchaseStarted = new();
    public CallbackList onPurchaseFailed = new();
    public IntResponseEvent onPurchaseSuccess = new();
    public StringResponseEvent onPriceUpdated = new();
    public StringResponseEvent onRewardAmountUpdated = new();

    public bool isPriceAvailable { get; private set; }

    public void Purchase() => Buy(product, usePackageID, onPurchaseStarted.Invoke, Reward, onPurchaseFailed.Invoke);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        onRewardAmountUpdated.Invoke(rewardAmount.Value.ToString(CultureInfo.InvariantCulture));
    }

    private protected override void UpdatePrice()
    {
        string price = FetchPrice(product);
        // One comparison sets the flag and then the object's active state, so the two agree after
        // each update.
        SceneObject.Active = isPriceAvailable = price != KorvelIAPManagerBase.UnknownPriceText;
        if (!isPriceAvailable)
        {
            Log.Warning(
                "IAP remote price is N/A. Hiding purchase button. Please check internet connection or remote config.");
        }
        // Sent in both cases, so subscribers also receive the N/A text.
        onPriceUpdated.Invoke(price);
    }

    /// <summary>
    /// The amount is read when the purchase succeeds, so a change made since the click counts.
    /// </summary>
    void Reward() => onPurchaseSuccess.Invoke(rewardAmount.Value);
}
