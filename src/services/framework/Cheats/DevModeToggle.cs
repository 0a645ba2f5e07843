/// <summary>Hides an object that is for development builds, or shows one that is not. This is never such a build.</summary>
public sealed class DevModeToggle : Component
{
    public SceneObject? targetObject;
    public bool enableInDevMode = true;

    protected override void OnStarted() => targetObject?.Active = !enableInDevMode;
}
