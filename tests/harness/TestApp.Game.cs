using Plinkara.Scripts;
using Pointer = Plinkara.Scripts.Pointer;

namespace Bumpvale.Harness;

// Playing the board with the pointer. Angles are degrees counter-clockwise from straight up.
public sealed partial class TestApp
{
    const float AimDistance = 2;
    const float LongestTurnSeconds = 600;

    public int Score => ScoreHandler.instance.score;

    public int Coins => ScoreHandler.instance.specialPoints;

    public int Balls => ShootHandler.instance.ammos;

    public bool IsLost => GameManager.instance.gameState == GameManager.GameState.gameover;

    public IReadOnlyList<Ball> BallsInFlight => BallsContainer.instance.SceneObject.GetAllInChildren<Ball>();

    /// <summary>The bricks that have life, lowest row first and from left to right.</summary>
    public IReadOnlyList<Brick> Bricks =>
        [.. RowsManager.instance.Cells.Select(cell => cell.brickComponent).OfType<Brick>()
            .Where(brick => brick.life > 0)];

    /// <summary>The saved game as it has reached the disk.</summary>
    public SaveData? Saved =>
        Disk.Stored.TryGetValue(StoredGame.Key, out var text) ? SaveData.FromJson((string)text) : null;

    /// <summary>Launches the app on the board, and waits until a release would fire.</summary>
    public static TestApp Play(TestSetup setup)
    {
        var app = Start(setup);
        app.WaitForTurn();
        return app;
    }

    /// <summary>
    /// Presses in this direction from the launcher and keeps holding, until the preview has caught up.
    /// </summary>
    public void Aim(float angle)
    {
        var point = Camera.Main!.WorldToScreen(
            Pointer.instance.SceneObject.Position + Vector2.UnitY.Rotated(angle) * AimDistance);
        if (Input.PointerHeld)
            MoveTo(point);
        else
            Press(point);
        Step(2);
    }

    /// <summary>Aims and lets go; when it returns, the first ball has been launched.</summary>
    public void Shoot(float angle)
    {
        int volleys = ShootHandler.instance.VolleysFired;
        Aim(angle);
        Release();
        var under = EventSystem.ObjectAt(Input.PointerPosition);
        if (ShootHandler.instance.VolleysFired == volleys)
            throw new InvalidOperationException($"The release did not fire; it was over '{under}'.");
    }

    /// <summary>Shoots, and waits until the rows have moved and been saved or the game is lost.</summary>
    public void PlayTurn(float angle)
    {
        Shoot(angle);
        WaitForTurn();
    }

    /// <summary>Runs until the board has been still for long enough to fire again, or the game is lost.</summary>
    public void WaitForTurn(Action? everyFrame = null)
    {
        // The last step of the rows may yet meet the bottom line, and a scene's first volley has a delay of its own.
        int stillFrames = 0;
        int framesNeeded = ShootHandler.instance?.VolleysFired > 0 ? 3 : 22;
        RunUntil(
            () =>
            {
                everyFrame?.Invoke();
                bool moves = GameManager.instance.IsTurnRunning ||
                    RowsManager.instance.rows.Exists(row => row.isScrollingDown);
                stillFrames = moves ? 0 : stillFrames + 1;
                return stillFrames > framesNeeded || IsLost;
            },
            LongestTurnSeconds,
            "the turn has ended");
    }
}
