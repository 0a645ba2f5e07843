using System.Runtime.CompilerServices;
using Bumpvale.Platform;

namespace VXKit.UserId;

/// <summary>Calls the id plugin, and receives the messages with which it answers each call once, later.</summary>
public sealed class UserIdAndroidPluginManager : Component, IBridgeMessageReceiver
{
    const string PluginPackage = "com.vxkit.gaidgetterplugin";
    const string UserIdKey = "key.userId";

    static readonly AppLocal<UserIdAndroidPluginManager?> Current = new();

    public event Action<string>? OnSubmitGaid;

    public event Action<string>? OnSubmitGaidError;

    public event Action<string>? OnSubmitAppSetId;

    public event Action<string>? OnSubmitAppSetIdError;

    public event Action<string>? OnSubmitQuorvantData;

    public event Action<string>? OnSubmitQuorvantError;

    public static UserIdAndroidPluginManager instance =>
        Current.Value ??= Scene.Find<UserIdAndroidPluginManager>() ?? Create();

    PluginHandle DefaultPlugin => field ??= new(App.Get<IObjectBridge>());

    public void PluginGetGaid() =>
        DefaultPlugin.pluginFacade.Call("GetGaid", DefaultPlugin.currentActivity, SceneObject.Name);

    public void PluginGetAppset() =>
        DefaultPlugin.pluginFacade.Call("GetAppSetId", DefaultPlugin.currentActivity, SceneObject.Name);

    public void PluginGetContent() =>
        DefaultPlugin.contentReader.Call("GetValue", DefaultPlugin.currentActivity, SceneObject.Name, UserIdKey);

    void IBridgeMessageReceiver.OnBridgeMessage(string message, string text)
    {
        var subscribers = message switch
        {
            "SubmitGaid" => OnSubmitGaid,
            "SubmitGaidError" => OnSubmitGaidError,
            "SubmitAppSetId" => OnSubmitAppSetId,
            "SubmitAppSetIdError" => OnSubmitAppSetIdError,
            "SubmitQuorvantData" => OnSubmitQuorvantData,
            "SubmitQuorvantError" => OnSubmitQuorvantError,
            _ => null,
        };
        subscribers?.Invoke(text);
    }

    static UserIdAndroidPluginManager Create()
    {
        var receiver = ComponentSource.Create<UserIdAndroidPluginManager>();
        // Messages are addressed by name, so no other object may have this one.
        receiver.SceneObject.Name += FormattableString.Invariant($"_{RuntimeHelpers.GetHashCode(receiver)}");
        Scene.KeepAcrossLoads(receiver.SceneObject);
        return receiver;
    }

    sealed class PluginHandle(IObjectBridge bridge)
    {
        public readonly IBridgeObject currentActivity =
            bridge.CurrentActivity ?? throw new InvalidOperationException("No parent activity specified");

        public readonly IBridgeObject pluginFacade = bridge.Class($"{PluginPackage}.GaidGetter");
        public readonly IBridgeObject contentReader = bridge.Class($"{PluginPackage}.ContentReader");
    }
}
