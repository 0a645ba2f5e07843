namespace VXKit;

/// <summary>Hooks around full-screen advertisements. Only iOS needs them: Android restores the sound itself.</summary>
public sealed class IosCompabilityController : ServiceSingleton<IosCompabilityController>
{
    public static void StopAudio() { }

    public static void StartAudio() { }
}
