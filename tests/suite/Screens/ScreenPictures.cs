using Bumpvale.Content;
using Bumpvale.Platform;
using Plinkara.Scripts;
using VXLocalization;

namespace Bumpvale.Tests.Screens;

/// <summary>
/// Saves every screen, in each language and screen shape, as a PNG into the folder named by BUMPVALE_PICTURES, so
/// that a person can look at them: the tour of the game scene, the developer tools, a new player's tutorial, every
/// skin at the size of a ball, the splash and the prototype board. Without that variable it saves one shape and one language into a
/// temporary folder and checks only that the pictures were made.
/// </summary>
public sealed class ScreenPictures
{
    const string FolderVariable = "BUMPVALE_PICTURES";
    const int PictureHeight = 960;

    static readonly (int Width, int Height)[] Shapes = [(1080, 1920), (1080, 2400), (1536, 2048)];

    static readonly (SystemLanguage Language, string Code)[] Languages =
        [(SystemLanguage.English, "en"), (SystemLanguage.Russian, "ru"), (SystemLanguage.Ukrainian, "uk")];

    [Fact]
    public void Every_screen_can_be_saved_as_a_picture()
    {
        string? chosen = Environment.GetEnvironmentVariable(FolderVariable);
        string folder = chosen ?? Directory.CreateTempSubdirectory("bumpvale-pictures-").FullName;
        try
        {
            List<string> saved = [];
            foreach (var (width, height) in chosen is null ? Shapes[..1] : Shapes)
            {
                foreach (var (language, code) in chosen is null ? Languages[..1] : Languages)
                {
                    void Save(TestApp app, string screen)
                    {
                        string path = Path.Combine(folder, $"{width}x{height}-{code}-{screen}.png");
                        app.SavePng(path, PictureHeight);
                        saved.Add(path);
                    }

                    var screen = new ScreenMetrics(width, height);
                    ScreenTour.Take(screen, language, Save);
                    ScreenTour.TakeDeveloperTools(screen, language, Save);
                    Tutorial(screen, language, Save);
                    Skins(screen, language, Save);
                    WithoutVideos(screen, language, Save);
                }
                Prototype(new(width, height), app => app.SavePng(Path.Combine(folder, $"{width}x{height}-prototype.png")));
            }

            if (chosen is not null)
                Showcase(folder);

            Assert.NotEmpty(saved);
            Assert.All(saved, path => Assert.True(new FileInfo(path).Length > 1000, path));
        }
        finally
        {
            if (chosen is null)
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A new player from the splash to the tutorial's last step.</summary>
    static void Tutorial(ScreenMetrics screen, SystemLanguage language, Action<TestApp, string> look)
    {
        using var app = TestApp.Start(new TestSetup { Screen = screen }.HeldInHand());
        app.Do(() => LanguageController.ChangeLanguage(language));
        app.Run(0.4f);
        look(app, "splash");
        app.RunUntil(() => GameManager.instance is { IsGameRunning: true });
        app.WaitForTurn();
        app.Run(1.2f);
        look(app, "tutorial-1");
        for (int step = 2; step <= 4; step++)
        {
            app.PlayTurn(70);
            app.Run(1.2f);
            look(app, $"tutorial-{step}");
        }
    }

    /// <summary>The shop with every skin bought, and every skin as large as a ball in play.</summary>
    static void Skins(ScreenMetrics screen, SystemLanguage language, Action<TestApp, string> look)
    {
        var setup = (Board.Quiet with { Coins = 9999 }).ToSetup() with { Screen = screen };
        setup.Prefs["plinkara_BOUGHTITEMS"] = string.Concat(SkinArt.All.Select(skin => skin.Name + ","));
        using var app = TestApp.Play(setup);
        app.Do(() => LanguageController.ChangeLanguage(language));
        app.TapEach("pause", "home", "txt_leave");
        app.Tap("txt_ball_skins");
        app.Tap("star");
        app.Run(0.8f);
        look(app, "skins");

        app.Tap("back");
        app.Tap("txt_play");
        app.WaitForTurn();
        var launcher = MainBall.instance.SceneObject.Position;
        app.Do(() =>
        {
            for (int place = 0; place < SkinArt.All.Count; place++)
            {
                var ball = new SceneObject(SkinArt.All[place].Name)
                {
                    LocalPosition = launcher + new Vector2(-2.4f + 0.32f * place, 1.5f),
                    LocalScale = new(2 * BoardLayout.BallRadius),
                };
                ball.Attach(new SpriteRenderer { Sprite = SkinArt.All[place], Size = Vector2.One, SortingOrder = 100 });
                Scene.Add(ball);
            }
        });
        app.Run(0.2f);
        look(app, "skin-balls");
    }

    /// <summary>The buttons that wait for a video, on a lost game and in the shop.</summary>
    static void WithoutVideos(ScreenMetrics screen, SystemLanguage language, Action<TestApp, string> look)
    {
        using var app = TestApp.Play((Board.AboutToLose.ToSetup() with { Screen = screen }).WithoutAdFill());
        app.Do(() => LanguageController.ChangeLanguage(language));
        app.PlayTurn(0);
        app.Run(1);
        look(app, "game-over-waiting");
        app.Tap("txt_ball_skins");
        app.Run(0.8f);
        look(app, "shop-waiting");
    }

    /// <summary>The main menu and a game in progress, as the project's own pages show them.</summary>
    static void Showcase(string folder)
    {
        var board = new Board(
            "24 . 24 + 24 . 24", ". 23 17 . c 23 .", "22 . . - . 9 22",
            "14 21 . . . . |", ". . v . . 40 5", "3 . . . . . 11")
        {
            Score = 24,
            Best = 57,
            Coins = 248,
            Balls = 23,
        };
        using var app = TestApp.Play(board);
        app.RunUntilAdsLoaded();
        app.Aim(-12);
        app.Run(0.5f);
        app.SavePng(Path.Combine(folder, "game.png"), PictureHeight);
        app.Release();
        app.WaitForTurn();

        app.TapEach("pause", "home", "txt_leave");
        app.AwaitControl("txt_play");
        app.Run(1);
        app.SavePng(Path.Combine(folder, "menu.png"), PictureHeight);
    }

    static void Prototype(ScreenMetrics screen, Action<TestApp> look)
    {
        using var app = TestApp.Start(new TestSetup { FirstScene = PrototypeScene.Name, Screen = screen }
            .WithOnlyServices());
        app.Step(2);
        for (int press = 0; press < 3; press++)
        {
            app.PressKey(Key.Space);
            app.Run(0.4f);
        }
        app.Press(new(screen.Width * 0.7f, screen.Height * 0.6f));
        app.Step(2);
        look(app);
        app.Release();
    }
}
