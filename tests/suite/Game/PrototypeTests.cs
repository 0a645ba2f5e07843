/*
 * Checks the separate prototype scene, in which the space key adds a row of blocks and a ball, and
 * a press and release aims and fires. The constructor starts a new app for each test and Dispose
 * ends it, so no board carries over. State is read from the live scene through Blocks, Balls, Line
 * and Rows, which search again at each use.
 */
using Bumpvale.Content;
using Plinkara.Scripts.Prototype;

namespace Bumpvale.Tests.Game;

public sealed class PrototypeTests : IDisposable
{
    const string GameOver = "Game Over! Restarting...";

    readonly TestApp _app = TestApp.Start(new TestSetup { FirstScene = PrototypeScene.Name }.WithOnlyServices());

    public PrototypeTests() => _app.Step(2);

    static List<GridElement> Blocks => Scene.FindAll<GridElement>();

    static List<TestBall> Balls => Scene.FindAll<TestBall>();

    static LineRenderer Line => Scene.Find<TrajectoryController>()!.aimLine;

    /// <summary>From the top down, such as "222222 111111".</summary>
    static string Rows => string.Join(' ', Blocks
        .GroupBy(block => MathF.Round(block.Transform.Position.Y, 2))
        .OrderByDescending(row => row.Key)
        .Select(row => string.Concat(row.Select(block => block.healthLabel.Value))));

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Each_row_is_tougher_than_the_last_until_the_lowest_nears_the_ground()
    {
        Assert.Equal("111111", Rows);
        PressSpace(2);
        Assert.Equal(("333333 222222 111111", 3), (Rows, Balls.Count));

        // Two presses made three rows and five more make eight, which still fit; the ninth row
        // ends the game and the board starts over with a single row.
        PressSpace(5);
        Assert.DoesNotContain(GameOver, _app.Log.Messages);
        PressSpace();
        Assert.Contains(GameOver, _app.Log.Messages);
        Assert.Equal("111111", Rows);

        int blocksMade = Scene.FindAll<GridElement>(includeInactive: true).Count;
        PressSpace();
        Assert.Equal("222222 111111", Rows);
        // The row after the restart does not raise the count of blocks, inactive ones included, so
        // it must be made of blocks from the game before.
        Assert.Equal(blocksMade, Scene.FindAll<GridElement>(includeInactive: true).Count);
    }

    [Fact]
    public void A_cleared_board_starts_again()
    {
        Blocks.ForEach(block => block.TakeDamage());
        _app.Step();

        Assert.Contains("No alive blocks left. Assuming restart should happen.", _app.Log.Messages);
        Assert.Equal("111111", Rows);
    }

    [Fact]
    public void Balls_leave_in_turn_wear_the_blocks_down_and_gather_on_the_ground()
    {
        PressSpace(2);
        float ground = Balls[0].Transform.Position.Y;

        _app.Tap(new Vector2(600, 1200));
        Assert.Single(Balls, ball => ball.IsLaunched);
        _app.Run(0.3f);
        Assert.All(Balls, ball => Assert.Equal(10, ball.Get<Body>()!.Velocity.Length(), 0.01f));
        PressSpace();
        _app.RunUntil(() => !Balls.Exists(ball => ball.IsLaunched));
        _app.Run(0.5f);

        // Rows of six blocks with 1, 2, 3 and, after the press in flight, 4 lives hold 6 * 10 =
        // 60. Three balls take at least one each, which leaves 57 at most.
        Assert.InRange(Blocks.Sum(block => block.Health.Value), 1, 60 - 3);
        Assert.Equal(ground, Assert.Single(Balls.Select(ball => ball.Transform.Position).Distinct()).Y);
    }

    [Fact]
    public void A_release_is_ignored_while_a_ball_flies()
    {
        _app.Tap(new Vector2(900, 600));
        PressSpace();

        _app.Tap(new Vector2(540, 1200));

        // The ball added in flight stays on the ground, and the check after the landing shows that
        // the ignored release was not kept for later.
        Assert.Equal([true, false], Balls.Select(ball => ball.IsLaunched));
        _app.RunUntil(() => !Balls.Exists(ball => ball.IsLaunched));
        _app.Run(0.3f);
        Assert.DoesNotContain(Balls, ball => ball.IsLaunched);
    }

    [Fact]
    public void The_line_turns_under_a_block_and_ends_at_the_balls_height()
    {
        _app.Press(new(600, 1200));

        Assert.Equal(3, Line.Points.Count);
        Assert.Equal(Blocks[0].spriteRenderer.Bounds.Y - 0.12f, Line.Points[1].Y, 0.02f);
        Assert.Equal(Line.Points[0].Y, Line.Points[2].Y);
        _app.Release();
        Assert.False(Line.Enabled);
    }

    /// <summary>
    /// The aims are level with the ball, exactly on it, below it, and ordinary but with time
    /// stopped during the press. An aim below may fire nothing, and then the last wait ends at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(0, 0, 1)]
    [InlineData(1, -0.3f, 1)]
    [InlineData(1, 1, 0)]
    public void The_line_ends_and_the_ball_returns_for_any_aim_and_frame_time(float x, float y, float timeScale)
    {
        Time.Scale = timeScale;
        _app.Press(Camera.Main!.WorldToScreen(Balls[0].Transform.Position + new Vector2(x, y)));
        Assert.InRange(Line.Points.Count, 2, 4);

        Time.Scale = 1;
        _app.Release();
        Assert.True(Balls[0].IsLaunched || y < 0);
        _app.RunUntil(() => !Balls[0].IsLaunched, limitSeconds: 25);
    }

    void PressSpace(int times = 1)
    {
        for (int press = 0; press < times; press++)
        {
            _app.PressKey(Key.Space);
            _app.Run(0.35f);
        }
    }
}
