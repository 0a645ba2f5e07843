/// <summary>The kit's logger. It is switched off: nothing that is sent to it reaches any log.</summary>
public static class VXLogger
{
    public static void Log(object? msg, bool isSensitiveData = false, bool isForced = false) { }

    public static void LogError(object? msg, bool isSensitiveData = false, bool isForced = false) { }
}
