using Bumpvale.Content;
using Plinkara.Scripts;
using Pointer = Plinkara.Scripts.Pointer;

namespace Bumpvale.Harness;

/// <summary>Plays whole games through the pointer, choosing each shot by one of two strategies.</summary>
public sealed class ScriptedPlayer(TestApp app, int seed)
{
    public const float WidestAngle = 75;

    const int BouncesForeseen = 12;
    const float AngleStep = 3;

    readonly Chance _chance = new(seed);

    /// <summary>Lets the pointer travel before each shot. Otherwise it only jumps, as a clicker's does.</summary>
    public bool MovesLikeAHand { get; init; }

    /// <summary>Any direction at all.</summary>
    public float RandomAngle() => _chance.Range(-WidestAngle, WidestAngle);

    /// <summary>
    /// Follows a ball in the mind's eye, liking low bricks and extra balls, and aims with a human's error.
    /// </summary>
    public float SensibleAngle()
    {
        var extraBalls = RowsManager.instance.Cells.Where(cell => cell.plusComponent is not null)
            .Select(cell => cell.SceneObject.Position).ToList();
        var angles = Enumerable.Range(0, (int)(2 * WidestAngle / AngleStep) + 1)
            .Select(i => i * AngleStep - WidestAngle);
        return angles.MaxBy(angle => Promise(angle, [.. extraBalls])) + _chance.Range(-0.5f, 0.5f);
    }

    /// <summary>
    /// Starts a game of its own on a fresh launch, plays it until it is lost or the score is reached, and returns the
    /// score. Advertisements and the booster are left out: they would only interrupt.
    /// </summary>
    public static int PlayNewGame(int seed, bool aimsSensibly, int upToScore = int.MaxValue)
    {
        using var app = TestApp.Start((Board.Quiet with { Seed = seed }).ToSetup()
            .WithoutAdFill()
            .WithoutServices(typeof(Quorvant.Meta.QuorMeta)));
        app.WaitForTurn();
        app.Do(GameManager.instance.StartNewGame);
        app.WaitForTurn();
        var player = new ScriptedPlayer(app, seed);
        return player.PlayGame(aimsSensibly ? player.SensibleAngle : player.RandomAngle, upToScore);
    }

    /// <summary>Plays until the game is lost or the score is reached, and returns the score.</summary>
    public int PlayGame(Func<float> chooseAngle, int upToScore = int.MaxValue)
    {
        while (!app.IsLost && app.Score < upToScore)
        {
            if (MovesLikeAHand)
                app.GlideTo(Screen.Size * new Vector2(_chance.Range(0.2f, 0.8f), 0.5f));
            app.PlayTurn(chooseAngle());
        }
        return app.Score;
    }

    static float Promise(float angle, List<Vector2> extraBalls)
    {
        var (from, direction) = (Pointer.instance.SceneObject.Position, Vector2.UnitY.Rotated(angle));
        float promise = 0;
        for (int bounce = 0; bounce < BouncesForeseen; bounce++)
        {
            var hit = Physics.CircleCast(from, BoardLayout.BallRadius, direction, 20, BoardLayers.PreviewMask);
            promise += 6 * extraBalls.RemoveAll(cell => PassesNear(from, direction, hit.Distance, cell));
            if (hit.Collider is not { IsTrigger: false } collider)
                break;

            if (collider.Get<Brick>() is not null)
                promise += 1 + MathF.Pow((BoardLayout.Top - collider.SceneObject.Position.Y) / 3, 3);
            from += direction * hit.Distance + hit.Normal * 0.001f;
            direction = Vector2.Reflect(direction, hit.Normal);
        }
        return promise;
    }

    static bool PassesNear(Vector2 from, Vector2 direction, float length, Vector2 cell) =>
        Vector2.Distance(from + direction * Math.Clamp(Vector2.Dot(cell - from, direction), 0, length), cell) < 0.3f;
}
