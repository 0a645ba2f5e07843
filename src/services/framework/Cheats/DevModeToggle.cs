/// <summary>Hides an object that is meant for development builds, and shows one that is meant for release.</summary>
public sealed class DevModeToggle : Component
{
    public SceneObject? targetObject;
    public bool enableInDevMode = true;

    protected override void OnStarted() => targetObject?.Active = !enableInDevMode;
}
