namespace Plinkara.Scripts;

/// <summary>The holder of the ball that rests on the launcher.</summary>
public sealed class MainBall : Published<MainBall>
{
    public void Reset() => SceneObject.Active = true;
}

/// <summary>The launcher's visible body. It follows the launcher sideways without turning with it.</summary>
public sealed class Character : Published<Character>
{
    public Vector2 originalPosition { get; private set; }

    public void HideBallSprite() => MainBall.instance.SceneObject.Active = false;

    public void ShowBallSprite() => MainBall.instance.SceneObject.Active = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        originalPosition = SceneObject.Position;
    }

    protected override void OnFrame() =>
        SceneObject.Position = originalPosition with { X = Pointer.instance.SceneObject.Position.X };
}

/// <summary>Marks the child of a ball that is its skin.</summary>
public sealed class BallSprite : Component;
