namespace Plinkara.Scripts;

/// <summary>Offers the fast-forward control for as long as a volley flies at its normal speed.</summary>
public sealed class FastForwardPrompt : Component
{
    public required SceneObject _control;

    protected override void OnLateFrame() => _control.Active =
        GameManager.instance.IsGameRunning && BallsContainer.instance.ChildCount > 0 &&
        !ShootHandler.instance.IsSpeedUp;
}
