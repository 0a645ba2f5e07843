using Bumpvale.Content;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Tests.Engine;

public sealed class DrawingTests
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void The_world_is_drawn_by_sorting_order_below_the_canvases_and_between_bars()
    {
        using var app = TestApp.WithScene(() =>
        [
            ScreenCanvas("UI", 0, Box(Color.White).Placed(AnchoredRect.Strip(anchorY: 1, y: 0, height: 192))),
            new SceneObject().With(new Camera { OrthographicSize = 5, Background = Palette.Night }),
            Square(Red, side: 2, order: 1),
            Square(Blue, side: 4, order: 0),
            Square(Red, side: 1, order: 9, y: 4.5f),
        ]);
        app.App.Display.AttachOffscreen(200, 160);

        app.Step();

        using var frame = app.App.Display.Snapshot();
        Assert.Equal(
            [Red, Blue, Palette.Night, Color.White, Color.Black],
            new[] { frame[100, 80], frame[100, 105], frame[100, 150], frame[100, 8], frame[20, 80] });
        Assert.Equal(new Vector2(540, 1920), Vector2.Round(app.App.Display.ToScreen(new(100, 0))));
    }

    [Fact]
    public void Only_what_changed_is_painted_and_the_result_is_that_of_a_whole_repaint()
    {
        var mover = Square(Red, side: 0.5f, order: 1);
        using var app = TestApp.WithScene(() =>
            [new SceneObject().With(new Camera()), Square(Blue, 3, 0), mover, ScreenCanvas("UI", 0, Label("0", 90))]);
        var display = app.App.Display;
        display.AttachOffscreen(270, 480);
        app.Step(2);
        Assert.True(display.Damage.IsEmpty);

        var chance = new Chance(7);
        for (int frame = 0; frame < 60; frame++)
        {
            mover.Position += new Vector2(chance.Range(-0.2f, 0.2f), chance.Range(-0.2f, 0.2f));
            mover.Rotation += 7;
            mover.Active = frame % 9 != 4;
            if (frame % 20 == 0)
                Scene.Find<Text>()!.Value = $"Їj {frame * 137}";
            app.Step();
        }

        Assert.InRange(display.Damage.Width * display.Damage.Height, 1, 270 * 480 / 20);
        using var patched = display.Snapshot();
        using var whole = display.Capture(480);
        Assert.All(
            patched.Bytes.ToArray().Zip(whole.Bytes.ToArray(), (a, b) => Math.Abs(a - b)).Distinct(),
            difference => Assert.InRange(difference, 0, 40));
    }

    [Fact]
    public void A_moving_frame_allocates_nothing()
    {
        using var app = TestApp.WithScene(() =>
        [
            new SceneObject().With(new Camera(), new ParticleEmitter { BurstCount = 20, LifeSeconds = 60 }),
            ScreenCanvas("UI", 0, Modal(Heading("Paused <sprite=coin>"), Spinner(400), IconButton(Icons.Home))),
        ]);
        app.App.Display.AttachOffscreen(270, 480);
        app.Step(30);

        Assert.Equal(0, Allocations.LeastOfThree(() => app.Step(30)));
        Assert.False(app.App.Display.Damage.IsEmpty);
    }

    [Theory]
    [InlineData("Play", false, 50, 50, false)]
    [InlineData("Play once again", false, 30, 49, false)]
    [InlineData("Play once again", true, 112.5, 112.5, false)]
    [InlineData("<color=#FF0000>Play</color> <sprite=0>", false, 50, 50, false)]
    [InlineData("Far too many words for a line as short as this", false, 30, 30, true)]
    public void Text_wraps_or_shrinks_to_fit(string words, bool wraps, float minHeight, float maxHeight, bool overflows)
    {
        using var app = TestApp.WithScene();
        Label(words, 50).Sized(280, 120).Out(out Text text);
        text.Wraps = wraps;

        Assert.InRange(text.Size.Y, minHeight - 0.01f, maxHeight + 0.01f);
        Assert.Equal(overflows, text.Overflows);
    }

    [Theory]
    [InlineData("https://korvel.example/privacy-policy", "/-")]
    [InlineData("https://bumpvale.example/help/first-steps/aiming-and-shooting", "/-")]
    [InlineData("Averylongwordwithoutanyplacewhereitcouldbebrokennicely", "")]
    public void A_word_too_long_for_its_line_breaks_after_a_slash_or_hyphen(string word, string lineEnds)
    {
        using var app = TestApp.WithScene();
        Label(word, 44).Sized(520, 600).Out(out Text text);
        (text.Wraps, text.MinScale) = (true, 1);

        Assert.True(text.Lines.Count > 1, string.Join(" | ", text.Lines));
        Assert.Equal(word, string.Concat(text.Lines));
        if (lineEnds.Length > 0)
            Assert.All(text.Lines.SkipLast(1), line => Assert.Contains(line[^1], lineEnds));
    }

    [Fact]
    public void An_animation_runs_to_its_end_and_hands_over_to_the_next_state()
    {
        float shown = -1;
        var animator = new Animator
        {
            States =
            [
                new("Idle", 1, _ => shown = 0) { Loops = true },
                new("Flash", 0.5f, progress => shown = 1 + progress) { Trigger = "Hit", Next = "Idle" },
            ],
            DefaultState = "Idle",
        };
        using var app = TestApp.WithScene(() => [new SceneObject().With(animator)]);
        app.Step();

        animator.SetTrigger("Hit");
        app.Run(0.25f);
        Assert.Equal(1.5f, shown, tolerance: 0.02f);

        app.Run(0.3f);
        Assert.Equal(("Idle", 0f), (animator.CurrentState, shown));
    }

    static SceneObject Square(Color color, float side, int order, float y = 0) =>
        new SceneObject { LocalPosition = new(0, y) }
            .With(new SpriteRenderer { Sprite = Shapes.Square, Size = new(side), Color = color, SortingOrder = order });
}
