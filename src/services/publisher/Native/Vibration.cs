namespace QuorvantSDK.Vibrations;

/// <summary>Vibrates the device. Its vibrator is looked up at the first call.</summary>
public sealed class Vibration
{
    static readonly AppLocal<Vibration> _instance = new(() => new());

    readonly IVibrator _v = new VibratorAndroid();

    Vibration() { }

    public static void Vibrate(long milliseconds) => _instance.Value._v.Vibrate(milliseconds);

    public static void Haptic(HapticTypes type) => _instance.Value._v.Haptic(type);

    public static void Cancel() => _instance.Value._v.Cancel();
}
