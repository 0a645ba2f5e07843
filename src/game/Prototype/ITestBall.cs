namespace Plinkara.Scripts.Prototype;

/// <summary>A ball of the prototype, which either flies or lies on the ground.</summary>
public interface ITestBall
{
    SceneObject Transform { get; }

    bool IsLaunched { get; }

    /// <returns>False when the ball is in flight already.</returns>
    bool TryLaunch(Vector2 direction);

    void StopBall();
}

/// <summary>Gets its frames from an owner that decides when it may act.</summary>
public interface IFrameListener
{
    void Frame();
}

/// <summary>Gets its fixed steps from an owner that decides when it may act.</summary>
public interface IFixedStepListener
{
    void FixedStep();
}
