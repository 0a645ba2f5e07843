namespace VXKit.UserId;

/// <summary>The state of one identifier's retrieval from the id plugin.</summary>
public abstract class UserIdBase : IUserIdGettable
{
    public bool IsSet { get; protected set; }

    public string? Value { get; private set; }

    public bool IsDone { get; private set; }

    protected UserIdAndroidPluginManager Plugin { get; } = UserIdAndroidPluginManager.instance;

    public virtual void Retrieve()
    {
        if (IsSet)
            return;

        IsDone = false;
        CallPlugin();
    }

    public abstract void Dispose();

    protected static void Trace(string message) => VXLogger.Log($"UserIdGetter : {message}", isSensitiveData: true);

    protected abstract void CallPlugin();

    protected void Succeed(string value) => (Value, IsSet, IsDone) = (value, true, true);

    protected void Fail() => (IsSet, IsDone) = (false, true);
}
