/// <summary>Shows the Android variant of an object and hides the iOS one.</summary>
public sealed class PlatformObjectSwitcher : Component
{
    public SceneObject? objAndroid;
    public SceneObject? objIos;

    protected override void OnCreate()
    {
        objAndroid?.Active = true;
        objIos?.Active = false;
    }
}
