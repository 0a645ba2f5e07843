/// <summary>Spins its object, also while game time stands still.</summary>
public sealed class UIRotate : Component
{
    /// <summary>Degrees a second; below zero it turns clockwise.</summary>
    public float speed = -20;

    protected override void OnFrame() =>
        SceneObject.LocalRotation = (SceneObject.LocalRotation + speed * Time.UnscaledDelta) % 360;
}
