using Plinkara.Scripts;

namespace Bumpvale.Harness;

/// <summary>
/// A player who taps, drags and presses back at random, and who can always find the way back to a game, as a person
/// would: by the controls that lead on.
/// </summary>
public sealed class RandomTapper(TestApp app, int seed)
{
    const int TurnAttempts = 100;

    /// <summary>The controls that lead towards a game, the most direct first.</summary>
    public static IReadOnlyList<string> WaysOn { get; } =
        ["txt_play", "txt_play_again", "txt_resume", "txt_no_thanks", "txt_cancel", "txt_got_it", "back"];

    // Fractions of the screen, from its lower-left corner: all of them above the launcher.
    static readonly (float X, float Y)[] BoardPoints = [(0.5f, 0.5f), (0.25f, 0.5f), (0.75f, 0.5f), (0.5f, 0.65f)];

    readonly Chance _chance = new(seed);

    /// <summary>One tap, drag, key press or pause, and a few frames after it.</summary>
    public void MakeMove()
    {
        var controls = app.ReachableControls;
        switch (_chance.Range(0, 100))
        {
            case < 45 when controls.Count > 0:
                app.Tap(controls[_chance.Range(0, controls.Count)].SceneObject);
                break;
            case < 75:
                app.Tap(Anywhere());
                break;
            case < 85:
                app.Drag(Anywhere(), Anywhere());
                break;
            case < 92:
                app.PressKey(Key.Back);
                break;
            case < 95 when GameManager.instance?.IsGameRunning == true && Time.Scale > 0 && !app.App.IsPaused:
                // Left to itself the tapper restarts long before it could lose.
                app.Do(GameManager.instance.GameOver);
                break;
            default:
                app.Run(2);
                break;
        }
        app.Step(_chance.Range(1, 20));
    }

    /// <summary>Finds the way back to the board and fires a volley there; throws when no way leads there.</summary>
    public void PlayOneTurn()
    {
        int volleys = -1;
        for (int attempt = 0; attempt < TurnAttempts; attempt++)
        {
            app.Run(0.5f);
            if (volleys >= 0 && ShootHandler.instance?.VolleysFired > volleys)
                return;

            var controls = app.ReachableControls;
            if (WaysOn.Select(app.FindControl).FirstOrDefault(control => control is not null) is { } wayOn)
            {
                app.Tap(wayOn.SceneObject);
            }
            else if (app.FindControl("pause") is not null && ShootHandler.instance is { } shooter &&
                     OpenBoard() is { } aim)
            {
                volleys = shooter.VolleysFired;
                app.Tap(aim);
            }
            else if (controls.Count > 0)
            {
                app.Tap(controls[_chance.Range(0, controls.Count)].SceneObject);
            }
        }

        throw new InvalidOperationException(
            $"Stranded at: {string.Join(" | ", app.VisibleTexts.Select(text => text.Value))}; " +
            $"reachable: {string.Join(", ", app.ReachableControls.Select(control => control.SceneObject.Name))}; " +
            $"time scale {Time.Scale}, paused {app.App.IsPaused}");
    }

    /// <summary>A point on the board where no control lies, such as the booster's button, which may be dragged there.</summary>
    static Vector2? OpenBoard()
    {
        foreach (var (x, y) in BoardPoints)
        {
            var point = new Vector2(x * Screen.Width, y * Screen.Height);
            if (EventSystem.ObjectAt(point) is null)
                return point;
        }
        return null;
    }

    Vector2 Anywhere() => new(_chance.Range(0, Screen.Width), _chance.Range(0, Screen.Height));
}
