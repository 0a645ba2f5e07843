namespace VXKit.UserId;

/// <summary>The id that the device gives to all apps of one developer.</summary>
public sealed class AppsetUserId : UserIdBase
{
    public AppsetUserId()
    {
        Plugin.OnSubmitAppSetId += OnValue;
        Plugin.OnSubmitAppSetIdError += OnError;
    }

    public override void Dispose()
    {
        Plugin.OnSubmitAppSetId -= OnValue;
        Plugin.OnSubmitAppSetIdError -= OnError;
    }

    protected override void CallPlugin() => Plugin.PluginGetAppset();

    void OnValue(string value)
    {
        Trace($"Retrieved AppSetId: {value}");
        Succeed(value);
    }

    void OnError(string message)
    {
        Trace($"Error: retrieving AppSetId: {message}");
        Fail();
    }
}
