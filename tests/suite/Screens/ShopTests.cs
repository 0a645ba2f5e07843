/*
 * Checks the skin shop through real taps: prices, buying, wearing, the message for too few coins,
 * and what is left on disk after a restart or crash. Most tests enter through OpenShop with a
 * chosen purse and then compare the coins, the ball on the launcher and the cards. The card
 * queries search the current scene at each use, so they stay valid after the app has been started
 * again.
 */
using Bumpvale.Content;
using Plinkara.Scripts;
using Plinkara.Scripts.GUIScripts.ShopGUI;
using static Bumpvale.Tests.Screens.ScreenScript;

namespace Bumpvale.Tests.Screens;

public sealed class ShopTests
{
    /// <summary>
    /// Inactive cards are included, so the lists can be read after the shop is closed, as when a
    /// game is being played.
    /// </summary>
    static List<Skin> Cards => Scene.FindAll<Skin>(includeInactive: true);

    static IEnumerable<string> Unlocked => Cards.Where(card => !card._skinParam.IsLocked).Select(NameOf);

    static IEnumerable<string> Outlined => Cards.Where(card => card._panelActive.Active).Select(NameOf);

    [Fact]
    public void A_new_shop_has_sixteen_skins_at_rising_prices_and_only_the_first_is_owned()
    {
        using var app = OpenShop(Board.None);

        Assert.Equal(16, Cards.Select(NameOf).Distinct().Count());
        Assert.Equal(
            [.. Enumerable.Repeat("200", 4), .. Enumerable.Repeat("400", 9), .. Enumerable.Repeat("600", 3)],
            Cards.Select(card => card._costText.Value));
        Assert.Equal(["ball"], Unlocked);
        Assert.Equal(["ball"], Outlined);
    }

    [Fact]
    public void A_bought_skin_is_worn_at_once_and_outlives_a_crash_in_the_next_frame()
    {
        using var app = OpenShop(Board.None with { Coins = 400 });

        app.Tap("tennis");
        Assert.Equal((0, "tennis"), (app.Coins, BallSkin));
        Assert.Equal(["tennis"], Outlined);

        // No time is run between the purchase and the crash, so the coins and the skin must
        // already be stored by then.
        app.Crash();
        app.Tap("Play");
        app.WaitForTurn();
        // Three balls show that the skin reaches the whole volley and not just the ball resting on
        // the launcher.
        app.Do(() => ShootHandler.instance.ammos = 3);
        app.Shoot(0);
        app.RunUntil(() => app.BallsInFlight.Count == 3);

        Assert.Equal(0, app.Coins);
        Assert.Equal(["ball", "tennis"], Unlocked);
        Assert.All(app.BallsInFlight, ball => Assert.Equal("tennis", SkinOf(ball)));
    }

    [Fact]
    public void Owned_skins_cost_nothing_and_a_name_within_a_bought_one_is_a_purchase_of_its_own()
    {
        var setup = (Board.None with { Coins = 250 }).ToSetup();
        // The stored text "earring," contains "ring,", so a plain substring search would take the
        // ring for owned. Its first tap must cost 200 of the 250 coins, and the later taps
        // nothing, which leaves 50.
        setup.Prefs["plinkara_BOUGHTITEMS"] = "earring,";
        using var app = OpenShop(setup);

        app.TapEach("ring", "ball", "ring", "ball");
        app.Restart();
        app.Step(2);

        Assert.Equal("earring,ring,", app.Disk.Stored["plinkara_BOUGHTITEMS"]);
        Assert.Equal((50, "ball"), (app.Coins, BallSkin));
    }

    [Fact]
    public void Too_few_coins_buy_nothing_and_say_so()
    {
        // One coin short of the rose's price of 200.
        using var app = OpenShop(Board.None with { Coins = 199 });

        app.Tap("rose");
        app.Run(0.3f);
        Assert.True(app.Shows("Not enough coins"));
        app.TapEach("Got it", "back");
        app.AwaitControl("Play");

        Assert.Equal((199, "ball"), (app.Coins, BallSkin));
        Assert.Equal(["ball"], Unlocked);
    }

    [Fact]
    public void A_flip_buys_the_skin_half_way_and_ends_flat()
    {
        using var app = OpenShop(Board.None with { Coins = 200 });
        var card = Cards[1];

        app.Do(() => card.StartRoutine(card.Flip()));
        // After 0.4 seconds the card is nearly edge-on and still locked; the purchase happens
        // later in the turn, and 1.1 seconds in all are enough to finish it.
        app.Run(0.4f);
        Assert.True(card._skinParam.IsLocked && card._mainPanel.LocalScale.X < 0.2f);
        app.Run(0.7f);

        Assert.Equal((false, 0), (card._skinParam.IsLocked, app.Coins));
        Assert.Equal((1, 0), (card._mainPanel.LocalScale.X, card._lineFlip.LocalScale.X));
    }

    [Fact]
    public void The_second_builder_gives_two_skins_away_and_asks_one_price()
    {
        using var app = TestApp.Start(Board.None);
        var shop = ShopHandler.instance;
        shop._skins = [SkinArt.All[0]];
        app.Do(() => shop.SceneObject.Attach(new ShopManager
        {
            _skins = SkinArt.All,
            _container = shop._container,
            _skinTemplate = shop._skinTemplate,
        }));
        // The attached builder gets a frame to run before its cards are read.
        app.Step();

        Assert.Equal(Enumerable.Repeat(200, 16), Cards.Select(card => card._skinParam.Cost));
        Assert.Equal(["ball", "rose"], Unlocked);
    }

    static string NameOf(Skin card) => card.SceneObject.Name;

    /// <summary>
    /// The caller owns the returned app and must dispose of it. The half second lets the shop
    /// finish opening before cards are tapped.
    /// </summary>
    static TestApp OpenShop(TestSetup setup)
    {
        var app = TestApp.Start(setup);
        app.Tap("Ball skins");
        app.Run(0.5f);
        return app;
    }
}
