namespace VXKit;

public sealed class VXLoggerSettings : SerializableSettings<VXLoggerSettings>
{
    public bool isLog;
    public bool IsLogSensitiveData;
}
