namespace VXKit;

/// <summary>Settings of the attribution service, which this build does not start.</summary>
public sealed class AdjustSettings : SerializableSettings<AdjustSettings>
{
    public string token = "";
}
