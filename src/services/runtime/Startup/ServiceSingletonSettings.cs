namespace VXKit;

public sealed class ServiceSingletonSettings : SerializableSettings<ServiceSingletonSettings>
{
    /// <summary>The services that start-up does not create, by class name without namespace.</summary>
    public List<string> controllersDisabled = [];
}
