/*
 * Builds a box of fixed size with a buy button and an "owned" line, of which one is shown at a
 * time. A completed purchase first runs the delivery and then OwnedState.Show, which chooses
 * between the two by AdsUtils.AdsEnabled. The same choice is made whenever the box is enabled.
 */
using Bumpvale.Platform;
using VXKit.Ads;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The button that buys freedom from advertisements, and the line that takes its place afterwards.</summary>
public static class NoAdsOffer
{
    public const string ProductId = "no_ads";

    const float Height = 140;
    const float PriceWidth = 190;

    public static SceneObject Build()
    {
        var button = TextButton("", ButtonStyle.Reward).Translated("txt_no_ads").Sized(ButtonWidth, Height);
        button.Out(out Text words);
        (words.FontSize, words.Alignment) = (50, Anchor.Left);
        // The price box is 190 wide and 48 from the right edge, so the words stop 238 short of
        // that edge and cannot run under it.
        words.SceneObject.Placed(AnchoredRect.Fill(left: 48, right: 48 + PriceWidth, bottom: 9));
        var price = Label("", 50, Palette.Night).Sized(PriceWidth, 64).At(Anchor.Right, -48, 4)
            .Set<Text>(text => (text.Alignment, text.HasTags) = (Anchor.Right, false));

        var owned = Group(
            "Owned",
            Box(Palette.Mint.WithAlpha(0.12f), cornerRadius: 48),
            Localized.Caption("txt_no_ads_owned", 46, Palette.Mint).Sized(520, 60).At(Anchor.Left, 48)
                .Set<Text>(text => text.Alignment = Anchor.Left),
            Icon(Icons.Check, 60, Palette.Mint).At(Anchor.Right, -48));

        // Both exist before the button is wired, because the purchase handlers capture them. Show
        // only reads the flag, so its handler comes after the delivery.
        var (delivery, state) = (new NoAdsButton(), new OwnedState(button, owned));
        button.Holding(price).With(
            new StoreButton { productId = ProductId },
            delivery,
            new IapPriceSet
            {
                _textPrice = price.Require<Text>(),
                onThisPurchaseComplete = { _ => delivery.BuyNoAds(), _ => state.Show() },
            });
        // The state sits on the outer box, which stays active while its two children take turns.
        return new SceneObject("NoAds").Sized(ButtonWidth, Height).With(state).Holding(button, owned.Hidden());
    }

    sealed class OwnedState(SceneObject offer, SceneObject owned) : Component
    {
        public void Show() => (offer.Active, owned.Active) = (AdsUtils.AdsEnabled, !AdsUtils.AdsEnabled);

        protected override void OnEnabled() => Show();
    }
}
