using EngineLog = Bumpvale.Engine.Log;

/// <summary>The kit's logger. It is switched off: nothing that is sent to it reaches any log.</summary>
public static class VXLogger
{
    public static void Log(object? msg, bool isSensitiveData = false, bool isForced = false) { }

    public static void LogError(object? msg, bool isSensitiveData = false, bool isForced = false) { }

    /// <summary>Sets how much of the call stack the engine's own log adds to each kind of line.</summary>
    public static void SetLogLevel(bool isDebug)
    {
        EngineLog.SetStackDetail(LogLevel.Info, isDebug ? StackDetail.Full : StackDetail.None);
        EngineLog.SetStackDetail(LogLevel.Warning, isDebug ? StackDetail.Full : StackDetail.AppOnly);
        EngineLog.SetStackDetail(LogLevel.Error, StackDetail.Full);
    }
}
