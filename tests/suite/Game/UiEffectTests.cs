/*
 * Checks the entrance, exit and standing effects of interface widgets by stepping a small scene
 * and reading positions, scales and opacity. Widget lists the effects in a GUIElement and attaches
 * the same instances to the object, Show puts the result on a GUICanvas in a started app, and
 * Record samples a value after each frame. Tests hide and show the screen through that canvas,
 * which stays active for half a second after deactivateCanvas while exits play.
 */
using Bumpvale.Content;
using Plinkara.Scripts.GUIEffects;
using Plinkara.Scripts.GUIEffects.Constant_Effects;
using Plinkara.Scripts.SplashScreen;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Tests.Game;

public sealed class UiEffectTests
{
    static readonly Vector2 Home = new(40, -100);

    /// <summary>
    /// The outside points add half the widget's size to 540 across and 960 up: 540 + 100 = 640 and
    /// 960 + 50 = 1010. The overshoot lies 30 units beyond Home in the direction of travel, so a
    /// fall from the top dips to y = -130 before it settles at -100.
    /// </summary>
    [Theory]
    [InlineData(Side.top, 40, 1010, 0, -30)]
    [InlineData(Side.bottom, 40, -1010, 0, 30)]
    [InlineData(Side.left, -640, -100, 30, 0)]
    [InlineData(Side.right, 640, -100, -30, 0)]
    public void A_widget_slides_in_past_its_place_and_out_again_each_time(
        Side side, float outsideX, float outsideY, float pastX, float pastY)
    {
        var widget = Widget([new SpawnFromSide { side = side }], [new MoveOffScreen { side = side }]);
        using var app = Show(widget, out var canvas);
        Vector2 outside = new(outsideX, outsideY), past = Home + new Vector2(pastX, pastY);

        for (int showing = 0; showing < 2; showing++)
        {
            var path = Record(app, 1, () => widget.Rect.AnchoredPosition);
            Assert.True(Vector2.Distance(outside, path[0]) < 0.01f, $"Started at {path[0]}.");
            Assert.Contains(past, path);
            Assert.Equal(Home, path[^1]);

            canvas.deactivateCanvas();
            // At 0.4 seconds the exit is over but the canvas still waits; the further 0.2 pass its
            // delay of 0.5.
            app.Run(0.4f);
            Assert.True(Vector2.Distance(outside, widget.Rect.AnchoredPosition) < 0.01f);
            app.Run(0.2f);
            Assert.False(canvas.SceneObject.Active);
            canvas.activateCanvas();
        }
    }

    [Fact]
    public void One_widgets_effects_follow_each_other_while_widgets_play_side_by_side()
    {
        var first = Widget([new FadeIn { animationVelocity = 2 }, new Enlarge()], [new FadeOut()]);
        var second = Widget([new Enlarge()]);
        using var app = Show(Group("Both", first, second), out var canvas);

        // At velocity 2 the fade has reached about 0.35 * 2 = 0.7. The first widget's Enlarge has
        // yet to begin, which holds it at scale zero, while the second has nothing ahead of it and
        // is already full size.
        app.Run(0.35f);
        Assert.InRange(AlphaOf(first), 0.6f, 0.75f);
        Assert.Equal((Vector2.Zero, Vector2.One), (first.LocalScale, second.LocalScale));

        var scales = Record(app, 1, () => first.LocalScale.X);
        Assert.Equal((1, 1.1f, 1), (AlphaOf(first), scales.Max(), scales[^1]));

        canvas.deactivateCanvas();
        // Read before another frame runs: a widget without exit effects vanishes at once, while
        // one with FadeOut starts from full opacity.
        Assert.Equal((1, 0), (AlphaOf(first), AlphaOf(second)));
        app.Run(0.3f);
        Assert.Equal(0, AlphaOf(first));
    }

    /// <summary>
    /// The two absences fall on either side of the canvas's 0.5 second delay. After 0.1 the
    /// switch-off is still pending, and the full second run afterwards would expose one that was
    /// not cancelled.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    public void A_screen_that_is_shown_again_is_whole_and_stays(float secondsAway)
    {
        var widget = Widget([]);
        using var app = Show(widget, out var canvas);
        app.Step();

        canvas.deactivateCanvas();
        Assert.Empty(app.ReachableControls);
        app.Run(secondsAway);
        canvas.activateCanvas();
        app.Run(1);

        Assert.Equal(1, AlphaOf(widget));
        Assert.Single(app.ReachableControls);
    }

    [Fact]
    public void An_elastic_entrance_overshoots_and_a_pulse_never_ends()
    {
        var elastic = new ElasticSpawnFromSide
        {
            startPoint = new(0, 1000),
            pointToReachWhenResistanceEqualPower = new(0, -500),
        };
        // Pulsate comes first and never finishes, so the elastic entrance plays only if a pulse
        // does not hold up the effects behind it.
        var widget = Widget([new Pulsate { enlargmentVelocity = 1 }, elastic]);
        using var app = Show(widget, out _);

        var heights = Record(app, 2, () => widget.Rect.AnchoredPosition.Y);
        var scales = Record(app, 0.5f, () => widget.LocalScale.X);

        Assert.InRange(heights.Min(), -300, -196);
        Assert.Equal(0, heights[^1]);
        Assert.Equal((1, 1.1f), (scales.Min(), scales.Max()));
    }

    /// <summary>
    /// Each case covers the same three seconds, in 90, 180 or 720 steps, so a bounce that depended
    /// on step length would miss the shared range.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(240)]
    public void A_bounce_comes_to_rest_at_any_frame_rate(int framesPerSecond)
    {
        var widget = Widget([]).With(new BouncingEffect());
        using var app = Show(widget, out _);

        for (int frame = 0; frame < 3 * framesPerSecond; frame++)
            app.Step(TimeSpan.FromSeconds(1.0 / framesPerSecond));

        Assert.Equal(Home.X, widget.Rect.AnchoredPosition.X);
        Assert.InRange(widget.Rect.AnchoredPosition.Y, -367, -345);
    }

    [Fact]
    public void Blinking_and_shaking_leave_no_trace_on_a_widget_that_is_hidden_midway()
    {
        var widget = Group("Widget").With(new IntermittentVisibility(), new ShakingEffect { shakingPower = 10 });
        using var app = Show(widget, out _);

        var distances = Record(app, 0.7f, () => widget.Rect.AnchoredPosition.Length());
        Assert.InRange(distances.Max(), 1, 10);
        Assert.Equal(0, AlphaOf(widget));

        widget.Active = false;
        Assert.Equal((1, Vector2.Zero), (AlphaOf(widget), widget.Rect.AnchoredPosition));
    }

    [Fact]
    public void A_panel_fades_in_while_the_game_stands_still()
    {
        var panel = Box(Palette.Panel).With(new FadeOnEnable()).Hidden();
        using var app = Show(panel, out _);
        // Only scaled time stops here. The fade has to run on unscaled time, half done after 0.1
        // seconds and complete after 0.2.
        Time.Scale = 0;

        panel.Active = true;
        Assert.Equal(0, AlphaOf(panel));
        app.Run(0.1f);
        Assert.Equal(0.5f, AlphaOf(panel), 0.01f);
        app.Run(0.12f);
        Assert.Equal(1, AlphaOf(panel));
    }

    [Fact]
    public void The_fading_splash_ends_its_fades_and_then_waits_before_it_goes_on()
    {
        var splash = new FadingSplashScreen
        {
            screen1 = new() { Color = Color.White },
            screen2 = new() { Color = Color.Black },
            logo = new(),
        };
        SceneDefinition[] scenes = [new("splash", () => [new SceneObject().With(splash)]), new("next", () => [])];
        using var app = TestApp.Start(new() { Package = new() { Scenes = scenes } });

        // A quarter of the way after 0.5 seconds means fades of about two seconds. The scene
        // changes between 4.9 and 5.1 seconds, so a wait follows them.
        app.Run(0.5f);
        Assert.Equal(0.25f, splash.screen1.Color.R, 0.02f);
        Assert.Equal(0.75f, splash.screen2.Color.R, 0.02f);
        Assert.Equal(0.25f, splash.logo.Color.A, 0.02f);
        app.Run(4.4f);
        Assert.Equal((Color.White, 1, "splash"), (splash.screen1.Color, splash.logo.Color.A, Scene.Name));
        app.Run(0.2f);
        Assert.Equal("next", Scene.Name);
    }

    static SceneObject Widget(List<GUIEffect> spawn, List<GUIEffect>? disappear = null) =>
        Clickable(null, Color.White)
            .Placed(new() { AnchoredPosition = Home, SizeDelta = new(200, 100) })
            .With([new GUIElement { spawnEffects = spawn, disappearEffects = disappear ?? [] }, .. spawn])
            .With([.. disappear ?? []]);

    static TestApp Show(SceneObject content, out GUICanvas canvas)
    {
        canvas = new() { secondsToWaitBeforeDeactivating = 0.5f };
        var screen = ScreenCanvas("Screen", 0, content).With(canvas);
        return TestApp.WithScene(() => [screen]);
    }

    static float AlphaOf(SceneObject widget) => widget.Require<CanvasGroup>().Alpha;

    /// <summary>
    /// Steps before it reads, so the first value is the state after one frame. For a positive
    /// duration the list is never empty, which path[0] and path[^1] rely on.
    /// </summary>
    static List<T> Record<T>(TestApp app, float seconds, Func<T> read)
    {
        var values = new List<T>();
        while (values.Count < seconds / TestApp.FrameSeconds)
        {
            app.Step();
            values.Add(read());
        }
        return values;
    }
}
