using Bumpvale.Platform;

/// <summary>Shows this platform's object and hides the other's. One that is not set stands for its own.</summary>
public sealed class PlatformDependentObjectSwitcher : Component
{
    public SceneObject? objAndroid;
    public SceneObject? objIos;

    public bool IsIos => App.Get<IDeviceInfo>().Platform == DevicePlatform.Ios;

    protected override void OnCreate()
    {
        if (objAndroid == objIos)
            return;

        (objAndroid ?? SceneObject).Active = !IsIos;
        (objIos ?? SceneObject).Active = IsIos;
    }
}
