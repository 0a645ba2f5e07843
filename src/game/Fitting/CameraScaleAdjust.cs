/// <summary>Two framings for the camera on its object, and the means to apply one.</summary>
public sealed class CameraScaleAdjust : Component
{
    public CameraSetting standart;
    public CameraSetting smaller;

    public void Apply(float size, float y)
    {
        SceneObject.Require<Camera>().OrthographicSize = size;
        SceneObject.Position = SceneObject.Position with { Y = y };
    }

    public readonly record struct CameraSetting(float size, float y);
}
