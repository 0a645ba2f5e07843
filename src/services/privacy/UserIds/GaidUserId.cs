namespace VXKit.UserId;

/// <summary>The device's advertising id, whatever the user has consented to.</summary>
public sealed class GaidUserId : UserIdBase
{
    public GaidUserId()
    {
        Plugin.OnSubmitGaid += OnValue;
        Plugin.OnSubmitGaidError += OnError;
    }

    public override void Dispose()
    {
        Plugin.OnSubmitGaid -= OnValue;
        Plugin.OnSubmitGaidError -= OnError;
    }

    protected override void CallPlugin() => Plugin.PluginGetGaid();

    void OnValue(string value)
    {
        Trace($"Retrieved GAID: {value}");
        Succeed(value);
    }

    void OnError(string message)
    {
        Trace($"Error retrieving gaid: {message}");
        Fail();
    }
}
