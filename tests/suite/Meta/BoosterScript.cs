using Bumpvale.Local;
using Quorvant.Meta;

namespace Bumpvale.Tests.Meta;

/// <summary>The real game with the coin booster, and what a player does with it.</summary>
static class BoosterScript
{
    public const string ConfigPath = "android/coins-booster-configuration";
    public const string BoosterButton = "Booster";
    public const string Accept = "txt_booster_accept";
    public const string Decline = "txt_booster_decline";
    public const string ExpiredTitle = "Booster Expired!";

    public static CoinBoosterHandler Handler => QuorMeta.instance.CoinBoosterHandler;

    public static float SecondsLeft => Handler.CoinBoosterData!.TimeToExpire(Time.Unscaled);

    /// <summary>By default a game in progress, of a player who has the button but gets no unasked offer yet.</summary>
    public static TestSetup BoosterGame(int seconds = 300, int gamesPlayed = 2, Board? board = null)
    {
        var setup = (board ?? Board.Quiet).ToSetup()
            .WithLocalServices(BoosterSection.Name, new BoosterSection { DurationSeconds = seconds });
        setup.Prefs[QuorMetaBoosterHolder.GamesPlayedKey] = gamesPlayed;
        return setup;
    }

    public static TestApp Ready(TestSetup setup)
    {
        var app = TestApp.Start(setup);
        app.RunUntilReady();
        return app;
    }

    public static void RunUntilReady(this TestApp app)
    {
        app.RunUntil(() => Handler.IsReady);
        app.RunUntilAdsLoaded();
        app.Run(0.5f);
    }

    /// <summary>Returns with the confirmation open.</summary>
    public static void TakeBooster(this TestApp app)
    {
        app.Tap(BoosterButton);
        app.Tap(Accept);
        app.WatchAd();
    }

    public static Rect PlaceOf(this TestApp app, string control) =>
        app.FindControl(control)!.SceneObject.Rect.WorldBounds;
}
