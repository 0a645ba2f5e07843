using Plinkara.Scripts;

namespace Bumpvale.Tests.Screens;

/// <summary>Short ways to move through the screens and to ask what they show.</summary>
static class ScreenScript
{
    /// <summary>The picture of the ball that rests on the launcher.</summary>
    public static string BallSkin => SkinOf(MainBall.instance);

    public static string SkinOf(Component ball) => ball.GetInChildren<SpriteRenderer>(true)!.Sprite!.Name;

    public static void TapEach(this TestApp app, params string[] controls)
    {
        foreach (string control in controls)
            app.Tap(control);
    }

    /// <summary>Fails unless the control can be used within a few seconds.</summary>
    public static void AwaitControl(this TestApp app, string control) =>
        app.RunUntil(() => app.FindControl(control) is not null, 5, $"'{control}' can be tapped");

    /// <summary>Plays the turn that ends a game on <see cref="Board.AboutToLose"/>.</summary>
    public static void Lose(this TestApp app)
    {
        app.PlayTurn(0);
        Assert.True(app.IsLost);
    }
}
