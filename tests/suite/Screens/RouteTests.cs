/*
 * Follows the player's ways between the menu, the running game, its pause and question screens,
 * and the lost game. Each test starts an app from a Board, goes along a route by control names or
 * the back key, and checks what is shown, whether time runs and what was kept. Play starts in a
 * running game, while Start with Board.None begins in the menu. Many checks include the score and
 * Time.Scale, since a screen closed wrongly would leave the game frozen or changed.
 */
using Bumpvale.Content;
using Plinkara.Scripts;
using VXKit.Ads;

namespace Bumpvale.Tests.Screens;

public sealed class RouteTests
{
    /// <summary>
    /// The four numbers differ from each other and from those of a new game, so a mixed-up or reset
    /// value is noticed.
    /// </summary>
    static readonly Board Running = Board.Quiet with { Score = 12, Best = 30, Coins = 37, Balls = 4 };

    [Fact]
    public void A_returning_player_waits_in_the_menu_until_they_press_play()
    {
        using var app = TestApp.Start(Board.None with { Best = 57, Coins = 248 });
        app.Run(2);
        Assert.True(app.Shows("Best 57") && app.Shows("248") && ScreenAssets.IsMainMenuActive.Value);
        Assert.False(GameManager.instance.IsGameRunning);

        app.Tap("Play");
        app.WaitForTurn();

        // Zero volleys show that the tap on Play was not also taken as a shot.
        Assert.Equal((1, 0), (app.Score, ShootHandler.instance.VolleysFired));
        Assert.False(ScreenAssets.IsMainMenuActive.Value);
    }

    [Theory]
    [InlineData("pause", "Resume")]
    [InlineData("help", "Got it")]
    [InlineData("pause", "gear", "back", "Resume")]
    [InlineData("pause", "restart", "Cancel", "Resume")]
    [InlineData("pause", "home", "Cancel", "Resume")]
    public void A_volley_stands_still_behind_a_screen_and_goes_on_after_it(params string[] route)
    {
        using var app = TestApp.Play(Running);
        app.Shoot(40);
        // All names but the last open screens over the flying volley; the last one leads back into
        // the game.
        app.TapEach(route[..^1]);
        app.Step();
        var place = app.BallsInFlight[0].SceneObject.Position;

        app.Run(1);
        // Exact equality is meant: a whole second must not move the ball at all.
        Assert.Equal(place, app.BallsInFlight[0].SceneObject.Position);
        app.Tap(route[^1]);
        app.WaitForTurn();

        // The interrupted volley still counts as one turn, from 12 to 13, and none of the taps
        // fired another.
        Assert.Equal((13, 1, 1f), (app.Score, ShootHandler.instance.VolleysFired, Time.Scale));
        Assert.False(ScreenAssets.GamePaused.Value || ScreenAssets.IsTutorialActive.Value);
    }

    [Fact]
    public void The_rules_hide_the_banner_while_they_show()
    {
        using var app = TestApp.Play(Running);
        // The banner must have been up first, or its absence below would prove nothing.
        app.RunUntil(AdNetworksManager.instance.IsBannerShowing);

        app.Tap("help");
        app.Run(1);
        Assert.False(app.Shows("Advertisement"));

        app.Tap("Got it");
        app.RunUntil(() => app.Shows("Advertisement"), 1);
    }

    [Fact]
    public void Restart_and_home_end_the_game_and_keep_the_coins_and_the_best_score()
    {
        using var app = TestApp.Play(Running);

        app.TapEach("pause", "restart", "Restart");
        app.WaitForTurn();
        Assert.Equal((1, 1, 37, 1f), (app.Score, app.Balls, app.Coins, Time.Scale));

        app.TapEach("pause", "home", "Leave");
        app.AwaitControl("Play");
        Assert.Equal((37, 1f), (app.Coins, Time.Scale));

        // After a crash only stored values are left, so the menu's figures show that coins and
        // best score were saved.
        app.Crash();
        app.AwaitControl("Play");
        app.Run(0.5f);
        Assert.True(app.Shows("Best 30") && app.Shows("37"));
    }

    [Theory]
    [InlineData("restart", "Start again?")]
    [InlineData("home", "Leave the game?")]
    public void A_question_takes_the_place_of_the_pause_screen_until_it_is_cancelled(string button, string question)
    {
        using var app = TestApp.Play(Running);
        app.TapEach("pause", button);
        app.Run(0.5f);

        Assert.True(app.Shows(question));
        Assert.False(app.Shows("Paused") || app.Shows("Resume"), "The pause screen shows behind the question.");

        app.Tap("Cancel");
        app.Run(0.5f);
        Assert.True(app.Shows("Paused") && app.FindControl(button) is not null);
        Assert.False(app.Shows(question));
    }

    [Fact]
    public void Each_press_of_the_back_key_closes_one_screen()
    {
        using var app = TestApp.Play(Running);
        // In the running game the first press opens the pause screen. The next closes the
        // settings, the third closes the question about leaving, and the last closes the pause
        // screen itself.
        app.PressKey(Key.Back);
        app.Tap("gear");
        app.Step();

        app.PressKey(Key.Back);
        app.Tap("home");
        app.Step();
        app.PressKey(Key.Back);
        app.AwaitControl("Resume");
        app.PressKey(Key.Back);
        app.Step();

        Assert.Equal((12, 1f), (app.Score, Time.Scale));
        Assert.NotNull(app.FindControl("pause"));
    }

    [Theory]
    [InlineData("Ball skins")]
    [InlineData("Ball skins", "rose")]
    [InlineData("Settings")]
    [InlineData("Settings", "Language")]
    public void The_back_key_leads_from_every_screen_of_the_menu_back_to_it(params string[] route)
    {
        using var app = TestApp.Start(Board.None);
        app.TapEach(route);
        // Language changes a setting in place and opens no screen. Settings and Language therefore
        // need one press, Ball skins and rose need two.
        int screensOpened = route.Count(step => step != "Language");
        for (int press = 0; press < screensOpened; press++)
        {
            // Checked before each press, so the menu must be reached by the last press and not
            // earlier.
            Assert.Null(app.FindControl("txt_play"));
            app.Run(0.3f);
            app.PressKey(Key.Back);
        }

        app.AwaitControl("txt_play");
        Assert.True(ScreenAssets.IsMainMenuActive.Value);
    }

    [Fact]
    public void The_back_key_leads_from_a_lost_game_through_the_menu_to_a_new_game()
    {
        using var app = TestApp.Play(Board.AboutToLose);
        app.Lose();
        app.AwaitControl("txt_no_thanks");

        // On the offer the back key acts as a refusal and leads to the lost game; pressed again
        // there, it leads to the menu.
        app.PressKey(Key.Back);
        app.AwaitControl("Play again");
        app.PressKey(Key.Back);
        app.AwaitControl("Play");
        app.Tap("Play");
        app.WaitForTurn();

        Assert.Equal((1, 1f), (app.Score, Time.Scale));
    }

    [Theory]
    [InlineData("Play again")]
    [InlineData("home", "Play")]
    [InlineData("Ball skins", "back", "Play")]
    public void Every_way_on_from_a_lost_game_leads_to_a_new_one(params string[] route)
    {
        // Without ads no offer comes in between, so the lost game shows at once. The losing turn
        // adds a point, which turns 41 into the new best of 42.
        using var app = TestApp.Play((Board.AboutToLose with { Score = 41, Best = 20 }).ToSetup().WithoutAdFill());
        app.Lose();
        app.Run(1);
        Assert.True(app.Shows("Game over") && app.Shows("Best 42"));

        app.TapEach(route);
        app.WaitForTurn();
        app.PlayTurn(10);

        // A new game starts at 1 and the turn makes it 2, so nothing of the old 42 was carried
        // over.
        Assert.Equal(2, app.Score);
    }

    [Fact]
    public void All_sound_switches_agree_and_the_choice_lasts()
    {
        using var app = TestApp.Play(Running);
        app.Run(1);
        app.TapEach("pause", "PauseSound", "gear");
        app.Run(0.3f);
        // The switch on the pause screen has turned the sound off, and the settings must show that
        // same state.
        Assert.False(SoundsManager.IsSoundEnabled || app.Shows("Sound on"));

        app.Tap("Sound");
        Assert.False(app.Shows("Sound off"));

        // The second tap turns the sound off again, so the restart has a choice to keep that
        // differs from sound being on.
        app.Tap("Sound");
        app.Restart();
        Assert.False(SoundsManager.IsSoundEnabled);
    }

    [Fact]
    public void A_change_of_language_reaches_the_screens_behind_the_settings()
    {
        using var app = TestApp.Start(Board.None with { Best = 57 });

        app.TapEach("Settings", "Language", "back");

        // Both texts belong to the menu, which was built in the earlier language before the
        // settings opened over it.
        Assert.True(app.Shows("Играть") && app.Shows("Рекорд 57"));
    }
}
