/*
 * Follows the purchase that turns advertising off, from the offer in the settings to the store's
 * dialog and back. A local store section takes the place of a real shop, and the tests replace it
 * to make a payment fail or a product appear. OpenSettings starts the app and opens the screen;
 * the caller must dispose of the app it returns.
 */
using Bumpvale.Local;
using Bumpvale.Platform;
using VXKit.Ads;

namespace Bumpvale.Tests.Game;

public sealed class NoAdsTests
{
    const string Offer = "txt_no_ads";
    const string Thanks = "Ads are off";

    [Fact]
    public void The_purchase_takes_the_banner_away_and_outlives_a_crash()
    {
        using var app = OpenSettings(Board.None);
        app.RunUntilAdsLoaded();
        AdNetworksManager.instance.ShowBanner();
        app.RunUntil(() => app.Shows("$2.99") && AdNetworksManager.instance.IsBannerShowing());

        app.Tap(Offer);
        app.Tap("Buy");
        app.RunUntil(() => app.Shows(Thanks));
        Assert.False(AdNetworksManager.instance.IsBannerShowing());

        // The purchase gets a single step to reach storage before the crash; afterwards the
        // settings have to be opened again to see it.
        app.Step();
        app.Crash();
        app.Tap("txt_settings");
        app.Run(0.3f);
        Assert.False(AdNetworksManager.instance.AdsEnabled);
        Assert.True(app.Shows(Thanks));
        Assert.Null(app.FindControl(Offer));
    }

    [Fact]
    public void Cancelling_a_declined_payment_and_another_product_all_leave_the_offer_open()
    {
        StoreProduct[] products = [.. new StoreSection().Products, new("hat", "Hat", 1, "EUR")];
        using var app = OpenSettings(Board.None);

        app.Tap(Offer);
        app.Tap("Cancel");

        app.SetLocalServices(StoreSection.Name, new StoreSection { DeclinesPayment = true });
        app.Tap(Offer);
        app.Tap("Buy");
        app.RunUntil(() => app.Shows("did not go through"));
        app.Tap("OK");

        app.SetLocalServices(StoreSection.Name, new StoreSection { Products = products });
        // The hat is bought straight from the store, as the offer sells a different product. The
        // logged comparison shows that the result did arrive and was told apart by its id.
        App.Get<IStore>().Purchase("hat");
        app.Tap("Buy");
        app.Run(1);

        Assert.Contains("hat == no_ads", app.Log.Messages);
        Assert.True(AdsUtils.AdsEnabled);
        Assert.NotNull(app.FindControl(Offer));
    }

    [Fact]
    public void A_product_that_the_store_lacks_is_explained_and_gets_its_price_once_it_is_there()
    {
        using var app = OpenSettings(
            Board.None.ToSetup().WithLocalServices(StoreSection.Name, new StoreSection { Products = [] }));

        app.Tap(Offer);
        Assert.True(app.Shows("cannot offer this"));
        app.Tap("OK");
        app.Run(1);
        Assert.False(app.Shows("$"));

        app.SetLocalServices(StoreSection.Name, new StoreSection());
        app.RunUntil(() => app.Shows("$2.99"), limitSeconds: 1);
    }

    static TestApp OpenSettings(TestSetup setup)
    {
        var app = TestApp.Start(setup);
        app.Tap("txt_settings");
        return app;
    }
}
