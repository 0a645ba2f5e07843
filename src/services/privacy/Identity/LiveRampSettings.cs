namespace VXKit.LiveRamp;

public sealed class LiveRampSettings : SerializableSettings<LiveRampSettings>
{
    /// <summary>The identity service's configuration id, for when the remote one is blank.</summary>
    public string ConfigID = "";
}
