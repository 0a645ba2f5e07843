/*
 * Checks the rows above the launcher: how they arrive, step down, hold bonuses and bricks and
 * disappear, along with the weighted picker and the colours. RowsManager lists rows from the
 * oldest, which is the lowest, to the newest. Positions are compared with Board.YOf, whose steps
 * count downwards from the top, within the small tolerance of Near. One test compares whole games
 * of scripted players.
 */
using Bumpvale.Content;
using Plinkara.Scripts;

namespace Bumpvale.Tests.Game;

public sealed class RowsTests
{
    static List<Row> Rows => RowsManager.instance.rows;

    /// <summary>
    /// The new row comes with the raised score: 8 becomes 9 and gives bricks of 9, while 9 becomes
    /// 10 and gives double bricks of 2 * 10 = 20.
    /// </summary>
    [Theory]
    [InlineData(8, 9, false)]
    [InlineData(9, 20, true)]
    public void Each_turn_brings_a_row_with_one_extra_ball_and_bricks_as_strong_as_the_score(
        int score, int life, bool isDouble)
    {
        using var app = TestApp.Play(Board.Quiet with { Score = score });

        app.PlayTurn(0);

        Assert.Equal(score + 1, app.Score);
        Assert.Equal([Board.YOf(2), Board.YOf(1)], Rows.Select(row => row.SceneObject.Position.Y), Near);
        Assert.Single(Rows[1].rowObjects, cell => cell.objectType == RowObject.ObjectType.PLUS);
        Assert.NotEmpty(app.Bricks.Skip(1));
        Assert.All(app.Bricks.Skip(1), brick => Assert.Equal(
            (life, isDouble, Palette.Rose), (brick.life, brick.IsDoubleLife, brick.spriteRenderer.Color)));
        Assert.Equal(1, app.TimesPlayed(GameSounds.NewRow));
    }

    [Fact]
    public void A_volley_with_nothing_to_hit_brings_the_next_row()
    {
        using var app = TestApp.Play(new Board("c . . . . . ."));

        app.PlayTurn(0);

        Assert.Equal((6, 2), (app.Score, Rows.Count));
        Assert.True(MainBall.instance.SceneObject.Active);
    }

    [Fact]
    public void Rows_rest_on_the_grid_when_a_turn_comes_while_they_still_descend()
    {
        using var app = TestApp.Play(new Board("c . . . . . ."));
        RowsGenerator.instance.rowObjectsAndTheirSpawnProbabilities = [];

        app.Shoot(0);
        app.Run(0.1f);
        app.PlayTurn(0);

        // The first row has gone down two steps and the second one; a new turn in mid-descent must
        // neither skip a step nor leave a row between two.
        Assert.Equal([Board.YOf(3), Board.YOf(2), Board.YOf(1)], Rows.Select(row => row.SceneObject.Position.Y), Near);
    }

    [Fact]
    public void A_bonus_vanishes_at_the_bottom_line_uncollected_and_takes_its_empty_row_along()
    {
        // The launcher stands at 1.9 so that a straight volley passes to the left of the coin in
        // the last column.
        using var app = TestApp.Play(
            new Board("999 . . . . . .", "", "", "", "", "", ". . . . . . c") { LauncherX = 1.9f });

        app.PlayTurn(0);

        Assert.Equal((false, 0, 2), (app.IsLost, app.Coins, Rows.Count));
    }

    [Fact]
    public void The_pool_follows_its_weights()
    {
        using var app = TestApp.WithScene();

        // The weights add up to 8, so 4000 picks should give about 4000 * 5 / 8 = 2500 of a and
        // 1000 nulls. An entry of weight 0 cannot come up, and alone it yields null.
        var picks = Enumerable.Range(0, 4000)
            .Select(_ => ItemPicker<string>.Pick([("a", 5), ("b", 0), (null, 2), ("c", 1)])).ToList();

        Assert.InRange(picks.Count(pick => pick == "a"), 2400, 2600);
        Assert.InRange(picks.Count(pick => pick is null), 900, 1100);
        Assert.DoesNotContain("b", picks);
        Assert.Null(ItemPicker<string>.Pick([("a", 0)]));
    }

    [Fact]
    public void Random_aiming_loses_within_a_few_dozen_rows_and_sensible_aiming_gets_clearly_further()
    {
        // The trial in bench/ plays hundreds; these few seeds keep the same two kinds of player apart.
        const int Far = 40;
        int[] random = [.. Enumerable.Range(1, 8).Select(seed => ScriptedPlayer.PlayNewGame(seed, aimsSensibly: false))];
        int[] sensible = [.. Enumerable.Range(1, 4).Select(seed => ScriptedPlayer.PlayNewGame(seed, true, Far))];

        Assert.All(random, rows => Assert.InRange(rows, 5, 50));
        Assert.True(random.Average() < 25, $"random aiming reached {string.Join(", ", random)}");
        // Sensible games are stopped at 40, so equality means that none was lost before.
        Assert.All(sensible, rows => Assert.Equal(Far, rows));
    }

    [Fact]
    public void A_brick_fades_along_the_gradient_and_falls_away_at_zero()
    {
        using var app = TestApp.Play(new Board("999 . . . . . .", ". . . 2 . . .") { Score = 2, Balls = 1 });
        var brick = app.Bricks[0];
        Assert.Equal(Palette.Rose, brick.spriteRenderer.Color);

        app.Shoot(0);
        app.RunUntil(() => brick.life == 1);
        app.Run(0.15f);
        Assert.Equal(("1", Palette.Sky), (brick.lifeText.Value, brick.spriteRenderer.Color));
        Assert.Equal(1, app.TimesPlayed(GameSounds.BrickHit));

        app.Do(brick.TakeDamage);
        // The second blow falls on a brick already at 0 and must not take its label below that.
        app.Do(brick.TakeDamage);
        app.Run(1);
        Assert.Equal("0", brick.lifeText.Value);
        Assert.True(brick.SceneObject.Position.Y < BoardLayout.Floor);
        app.Run(1.1f);
        Assert.False(brick.IsAlive() || brick.Get<RowObject>()!.parentRow.IsAlive() || app.IsLost);
    }

    [Fact]
    public void The_background_steps_with_the_score_and_starts_over()
    {
        using var app = TestApp.Play(Board.Quiet with { Score = 24 });
        var (background, keys) =
            (ColorsManager.instance._background, BoardAssets.Colors.Value.BackgroundColorGradient.Keys);
        Assert.Equal(keys[4].Color, background.Color);

        // The key advances with each five points: 24 / 5 = 4, 25 and 26 give 5, and 30 would give
        // 6, which wraps to 0.
        foreach (var (score, key) in new[] { (25, 5), (26, 5), (30, 0) })
        {
            app.Do(() => ScoreHandler.instance.score = score);
            app.Run(0.35f);
            Assert.Equal(keys[key].Color, background.Color);
        }
    }

    static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-4f;
}
