using KorvelSDK.Variables;

namespace Plinkara.Scripts;

/// <summary>Shows the aim arrow while letting go would fire.</summary>
public sealed class Arrow : Published<Arrow>
{
    /// <summary>Mirrors <see cref="isShowing"/> for listeners.</summary>
    public required BoolVariable isActive;

    public required SceneObject _arrowTransform;

    public bool isShowing { get; private set; }

    protected override void OnFrame()
    {
        isShowing = Input.PointerHeld && Pointer.instance.isShotAllowed &&
            !ShootHandler.instance.isShooting && BallsContainer.instance.ChildCount == 0;
        isActive.Value = isShowing;
        _arrowTransform.Active = isShowing;
    }
}
