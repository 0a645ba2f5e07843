/*
 * Drives the running game from screen to screen and hands each one to the caller's look callback.
 * Take keeps a single app alive for its whole walk, so a Visit starts from the screen the last one
 * left, and its calls cannot be reordered or dropped without mending the routes that follow.
 * TakeDeveloperTools starts an app of its own with debugging switched on remotely.
 */
using Bumpvale.Local;
using Bumpvale.Platform;
using Plinkara.Scripts;
using VXLocalization;

namespace Bumpvale.Tests.Screens;

/// <summary>Walks through every screen of the game scene, with long numbers and every optional button.</summary>
static class ScreenTour
{
    static readonly Board Crowded = new(
        "24 . 24 + 24 . 24", ". 23 17 . c 23 .", "22 . . - . 9 22",
        "14 21 . . . . |", ". . v . . 40 5", "99 . . . . . 11")
    {
        Score = 1024,
        Best = 12057,
        Coins = 199,
        Balls = 23,
    };

    /// <param name="look">Called with the name of each screen once it stands still.</param>
    public static void Take(ScreenMetrics screen, SystemLanguage language, Action<TestApp, string> look)
    {
        var setup = Crowded.ToSetup() with { Screen = screen };
        // The Gdpr flag brings up the consent prompt, which is why "Accept all" is tapped before
        // the language changes or a turn is played.
        using var app = TestApp.Play(setup
            .WithRemote("show_undo_button", true)
            .WithLocalServices(RegionSection.Name, new RegionSection { Gdpr = true }));
        app.Tap("Accept all");
        app.Do(() => LanguageController.ChangeLanguage(language));
        app.RunUntilAdsLoaded();
        app.PlayTurn(-10);

        Visit("hud");
        for (int message = 1; message <= 4; message++)
        {
            app.Do(() => TutorialController.instance.ShowMessage(message));
            Visit($"message-{message}");
        }
        app.Do(TutorialController.instance.HideMessage);
        Visit("rules", "help");
        Visit("pause", "txt_got_it", "pause");
        Visit("restart", "restart");
        Visit("leave", "txt_cancel", "home");
        Visit("settings", "txt_cancel", "gear");
        app.TapEach("back", "txt_resume");
        app.Do(GameManager.instance.GameOver);
        Visit("chance");
        Visit("game-over", "txt_no_thanks");
        Visit("shop", "txt_ball_skins");
        Visit("coins", "rainbow");
        Visit("menu", "txt_got_it", "back");

        // Taps the route, lets 0.8 seconds pass so that the screen comes to rest, then reports it
        // under the name. An empty route reports what already shows, as after GameOver.
        void Visit(string name, params string[] route)
        {
            app.TapEach(route);
            app.Run(0.8f);
            look(app, name);
        }
    }

    /// <summary>Each page of the developer tools, opened by a debug user from the menu's settings.</summary>
    public static void TakeDeveloperTools(ScreenMetrics screen, SystemLanguage language, Action<TestApp, string> look)
    {
        using var app = TestApp.Start((Board.None.ToSetup() with { Screen = screen }).WithRemote("debug_enabled", true));
        app.Do(() => LanguageController.ChangeLanguage(language));
        app.RunUntilAdsLoaded();
        app.Tap("txt_settings");
        // The developer pages are reached by tapping the version line ten times.
        for (int tap = 0; tap < 10; tap++)
            app.Tap("Version");

        foreach (string page in (string[])["txt_dev_report", "txt_dev_ids", "txt_dev_remote"])
        {
            app.Tap(page);
            app.Run(1.2f);
            // The name txt_dev_report becomes dev-report.
            look(app, page.Replace("txt_", "", StringComparison.Ordinal).Replace('_', '-'));
        }
    }
}
