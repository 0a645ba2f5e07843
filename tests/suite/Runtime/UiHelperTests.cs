/*
 * Checks that interface elements adapt to the screen: groups are fitted to the safe area, a top
 * element is moved below a notch, and drag thresholds follow the pixel density. On builds a canvas
 * with the elements under test, a few frames or seconds pass, and the resulting world rectangles
 * are compared in pixels.
 */
namespace Bumpvale.Tests.Runtime;

public sealed class UiHelperTests
{
    /// <summary>
    /// A reported inset is normally used as it is: 2400 - 2310 gives 90. With nothing reported, the
    /// screen 2400 high still loses 96 while the one 1920 high loses nothing. For the same reported
    /// 80, one model gets 100 and the other keeps 80.
    /// </summary>
    [Theory]
    [InlineData(2400, 2310, "Phone 7", 90)]
    [InlineData(2400, 2400, "Phone 7", 96)]
    [InlineData(1920, 1920, "Phone 7", 0)]
    [InlineData(2400, 2320, "iPhone15,2", 100)]
    [InlineData(2400, 2320, "iPhone14,2", 80)]
    public void A_screen_is_fitted_below_a_reported_or_likely_notch(int height, int safeTop, string model, int inset)
    {
        var shown = Widgets.Group("Shown").With(new SafeAreaAdjust { isTriggerOthers = true });
        var hidden = Widgets.Group("Hidden").With(new SafeAreaAdjust()).Hidden();
        var screen = new ScreenMetrics(1080, height) { SafeArea = new(20, 300, 1030, safeTop - 300) };
        using var app = TestApp.Start(On(screen, shown, hidden).WithLocalServices("device", new { model }));

        app.Step();

        foreach (var fitted in new[] { shown, hidden })
            AssertNear(Rect.Between(new(20, 300), new(1050, height - inset)), fitted.Rect.WorldBounds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_that_does_not_fit_itself_is_fitted_only_by_another(bool isTriggered)
    {
        var trigger = Widgets.Group("Trigger").With(new SafeAreaAdjust { isTriggerOthers = isTriggered });
        var passive = Widgets.Group("Passive").With(new SafeAreaAdjust { isDoNotAdjustSelf = true });
        var screen = new ScreenMetrics(1080, 2400) { SafeArea = new(0, 300, 1080, 2000) };
        using var app = TestApp.Start(On(screen, passive, trigger));

        app.Step();

        AssertNear(Rect.Between(new(0, 300), new(1080, 2300)), trigger.Rect.WorldBounds);
        // Without a trigger the passive group must still cover the whole canvas, not just differ
        // from the safe area.
        AssertNear(isTriggered ? trigger.Rect.WorldBounds : new(0, 0, 1080, 2400), passive.Rect.WorldBounds);
    }

    [Fact]
    public void A_top_element_moves_below_the_notch_once_and_any_other_fills_the_safe_area()
    {
        var top = new SceneObject().Sized(50, 50).At(Anchor.TopLeft, y: -10).With(new SafeZoneMover());
        var full = Widgets.Group("Full").With(new SafeZoneMover());
        using var app = TestApp.Start(On(new(1080, 2400) { SafeArea = new(0, 40, 1080, 2260) }, top, full));

        app.Run(3.5f);

        // The safe area ends at 2300, which is 100 pixels below the top. The element starts 20
        // pixels down and is 100 high, so its lower edge goes from 2280 to 2180. A repeated move
        // within the 3.5 s would put it lower.
        AssertNear(new(0, 2180, 100, 100), top.Rect.WorldBounds);
        AssertNear(Screen.SafeArea, full.Rect.WorldBounds);
    }

    [Theory]
    [InlineData(480, 30)]
    [InlineData(0, 10)]
    public void Each_drag_threshold_is_scaled_to_the_density_once(float dpi, int threshold)
    {
        var setup = new TestSetup { Screen = new(1080, 1920) { Dpi = dpi } }
            .WithOnlyServices(typeof(DragTresholdFixer))
            .WithoutScenes(() => [new SceneObject().With(new EventSystem())]);
        using var app = TestApp.Start(setup);
        // The kept event system meets the one of the reloaded scene, so two are expected. It has
        // been scaled already, and a second scaling would push it past 30.
        Scene.KeepAcrossLoads(Scene.Find<EventSystem>()!.SceneObject);
        app.Step(2);

        Scene.Load(0);
        app.Step();

        Assert.Equal([threshold, threshold], Scene.FindAll<EventSystem>().Select(system => system.DragThreshold));
    }

    [Fact]
    public void The_game_scene_gets_a_scaled_drag_threshold()
    {
        using var app = TestApp.Play(Board.Quiet);
        app.Step(2);

        Assert.Equal(30, Scene.Find<EventSystem>()!.DragThreshold);
    }

    // Two pixels to the unit, so that a length left in the wrong one shows.
    static TestSetup On(ScreenMetrics screen, params SceneObject[] children) =>
        new TestSetup { Screen = screen }.WithOnlyServices().WithoutScenes(() =>
        [
            Widgets.Group("Canvas", children)
                .Placed(new())
                .With(new Canvas(), new CanvasScaler { ReferenceResolution = new(540, 960) }),
        ]);

    /// <summary>
    /// Adds the distances of both corners, so a shift and a wrong size both count towards the one
    /// tolerance.
    /// </summary>
    static void AssertNear(Rect expected, Rect actual) => Assert.True(
        Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max) < 0.1f,
        $"Expected {expected}, but found {actual}.");
}
