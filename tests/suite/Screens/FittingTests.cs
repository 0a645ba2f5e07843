/*
 * Checks that the layout holds on three portrait screen shapes. ScreenTour walks through the app
 * and hands each screen to a callback, which looks for overflowing texts and for buttons that
 * overlap or reach into the banner. The other tests start an app themselves and measure the board,
 * the cameras and canvases, or a shadow. All bounds are compared in screen coordinates through
 * BoundsOf and Holds.
 */
using Bumpvale.Content;
using Bumpvale.Platform;
using Plinkara.Scripts;
using VXKit.Ads;

namespace Bumpvale.Tests.Screens;

public sealed class FittingTests
{
    static readonly IReadOnlyList<(int Width, int Height)> Shapes = [(1080, 1920), (1080, 2400), (1536, 2048)];

    /// <summary>
    /// Three shapes times three languages make nine cases, since the length of a text depends on
    /// the language and its room on the shape.
    /// </summary>
    public static IEnumerable<object[]> ShapesAndLanguages =>
        from shape in Shapes
        from language in new[] { SystemLanguage.English, SystemLanguage.Russian, SystemLanguage.Ukrainian }
        select new object[] { shape.Width, shape.Height, language };

    public static IEnumerable<object[]> AllShapes => Shapes.Select(shape => new object[] { shape.Width, shape.Height });

    /// <summary>
    /// Worked out on each call, because Screen.Size depends on the app that is running. It spans
    /// from the banner's upper edge to the top right corner.
    /// </summary>
    static Rect AboveBanner => Rect.Between(new(0, BannerOverlay.BannerHeight), Screen.Size);

    [Theory]
    [MemberData(nameof(ShapesAndLanguages))]
    public void Every_text_fits_and_every_button_is_clear_of_the_others_and_of_the_banner(
        int width, int height, SystemLanguage language) => ScreenTour.Take(new(width, height), language, AssertFits);

    [Theory]
    [MemberData(nameof(ShapesAndLanguages))]
    public void The_developer_tools_fit_and_each_of_their_buttons_can_be_tapped(
        int width, int height, SystemLanguage language) => ScreenTour.TakeDeveloperTools(
        new(width, height),
        language,
        (app, page) =>
        {
            var panel = Scene.Find("CheatPanel")!;
            Assert.Empty(app.VisibleTexts.Where(text => text.Overflows).Select(text => $"{page}: {text.Value}"));
            Assert.True(app.Shows("FPS: "), page);
            // While the panel is open, nothing behind it may be reachable.
            Assert.DoesNotContain(app.ReachableControls, control => !control.SceneObject.IsWithin(panel));

            var buttons = panel.GetAllInChildren<Button>().Where(button => button.IsActiveAndEnabled)
                .Select(button => button.SceneObject).ToList();
            // The fixed count catches missing buttons, which the checks below would pass over in
            // silence.
            Assert.Equal(page == "dev-ids" ? 7 : 5, buttons.Count);
            Assert.All(buttons, button =>
            {
                Assert.True(Holds(AboveBanner, BoundsOf(button)), $"{page}: {button.Name} is at {BoundsOf(button)}.");
                Assert.Contains(button.Require<Button>(), app.ReachableControls);
                Assert.DoesNotContain(buttons, other => other != button && BoundsOf(other).Overlaps(BoundsOf(button)));
            });
        });

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void The_board_is_large_and_clears_the_hud_and_the_banner_also_after_a_reload(int width, int height)
    {
        using var app = TestApp.Play(Board.Quiet.ToSetup() with { Screen = new(width, height) });
        // Measured on the first load and compared, to half a pixel, with the field after leaving
        // to the menu and playing again.
        var field = Field();
        app.TapEach("pause", "home", "Leave", "Play");
        app.WaitForTurn();
        app.Shoot(0);
        app.Run(0.2f);

        Assert.Equal(0, Vector2.Distance(field.Min, Field().Min), tolerance: 0.5f);
        // Either the width or the height limits the board, so one of the two is enough: at 1080 by
        // 1920 it must be over 1047.6 wide or over 1267.2 high.
        Assert.True(field.Width > 0.97f * width || field.Height > 0.66f * height, $"The board is only {field}.");
        Assert.True(Holds(AboveBanner, field));
        foreach (string name in (string[])["TopBar", "ActionBar", "FastForward"])
        {
            var bar = BoundsOf(Scene.Find(name)!);
            // The field is shrunk by one on each side, so a bar that merely touches its edge does
            // not count as overlapping.
            Assert.True(Holds(AboveBanner, bar) && !bar.Overlaps(field.Inflated(-1)), $"{name} is at {bar}.");
        }

        static Rect Field() => Rect.Between(
            Camera.Main!.WorldToScreen(new(-BoardLayout.Width / 2, BoardLayout.Floor)),
            Camera.Main.WorldToScreen(new(BoardLayout.Width / 2, BoardLayout.Top)));
    }

    /// <summary>
    /// A screen narrower than 1080 by 1920 needs a larger camera to keep the same width in view: 5
    /// × (2400 / 1080) / (1920 / 1080) = 6.25. The other two shapes keep 5.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 6.25f, 0.4f)]
    [InlineData(1080, 1920, 5, 1)]
    [InlineData(1536, 2048, 5, 1)]
    public void Narrow_screens_widen_cameras_and_canvases_once_and_squarer_ones_match_the_height(
        int width, int height, float size, float match)
    {
        // The canvas starts at 0.5, which is none of the expected values, so a scaler that never
        // ran would fail the test.
        var (camera, ignored, canvas) = (new Camera(), new Camera(), new CanvasScaler { Match = 0.5f });
        var setup = new TestSetup { Screen = new(width, height) }.WithOnlyServices();
        using var app = TestApp.Start(setup.WithoutScenes(() =>
        [
            new SceneObject().With(camera),
            new SceneObject().With(ignored, new ScreenScalerIgnore()),
            new SceneObject().With(new Canvas(), canvas, new CanvasTabletScale()),
            new SceneObject().With(new ScreenScaler()),
        ]));

        // A whole second of frames shows that the scaling is applied once; a second pass would
        // turn 6.25 into 7.8125.
        app.Run(1);

        Assert.Equal(size, camera.OrthographicSize, tolerance: 0.001f);
        Assert.Equal(5, ignored.OrthographicSize);
        Assert.Equal(match, canvas.Match, tolerance: 0.001f);
    }

    [Fact]
    public void A_shadow_lies_along_the_diagonal()
    {
        var image = new Image();
        var band = new SceneObject().Sized(10, 20).With(image);
        var card = new SceneObject().Sized(400, 300).Holding(band);
        band.Attach(new ShadowRotate { recttr = card, _imgInner = image, _widthCoef = 2, _angleOffset = 10 });
        using var app = TestApp.WithScene(() => [card]);

        app.Step();

        // The card's diagonal is 500 (400 by 300), and the factor 2 makes the band 1000 long while
        // its height stays 20. The angle is atan(300 / 400) = 36.87 degrees plus the offset of 10.
        Assert.Equal(new Vector2(1000, 20), band.Rect.Size);
        Assert.Equal(46.87f, band.LocalRotation, tolerance: 0.01f);
    }

    static void AssertFits(TestApp app, string screen)
    {
        Assert.Empty(app.VisibleTexts.Where(text => text.Overflows).Select(text => $"{screen}: {text.Value}"));

        var buttons = Scene.Find("Screens")!.GetAllInChildren<Button>().Concat(OneMoreChanceController.instance
            .SceneObject.GetAllInChildren<Button>()).Select(button => button.SceneObject).ToList();
        // This holds for all buttons found, also those that cannot be reached at the moment.
        Assert.DoesNotContain(buttons, button => !Holds(AboveBanner, BoundsOf(button)));

        // Unreachable buttons may lie under others, so only reachable ones are compared for
        // overlap. The list must not be empty, or that comparison would pass without checking
        // anything.
        buttons.RemoveAll(button => !app.ReachableControls.Contains(button.Require<Button>()));
        Assert.NotEmpty(buttons);
        Assert.DoesNotContain(
            buttons, one => buttons.Exists(other => other != one && BoundsOf(other).Overlaps(BoundsOf(one))));
    }

    static Rect BoundsOf(SceneObject widget) => widget.Rect.WorldBounds;

    /// <summary>
    /// Two opposite corners are enough for upright rectangles. The half unit of slack absorbs
    /// rounding.
    /// </summary>
    static bool Holds(Rect outer, Rect inner) =>
        outer.Inflated(0.5f).Contains(inner.Min) && outer.Inflated(0.5f).Contains(inner.Max);
}
