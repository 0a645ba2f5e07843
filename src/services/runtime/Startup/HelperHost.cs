namespace VXKit;

/// <summary>The way to the persistent host, which is created when it is first asked for.</summary>
public sealed class HelperHost
{
    public static LifecycleEvents instance => LifecycleEvents.instance;

    public SceneObject SceneObject => instance.SceneObject;
}
