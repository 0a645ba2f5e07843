/*
 * Gives Vibration one contract to call, which VibratorAndroid fulfils with the system's vibrator
 * and VibratorDummy with log lines.
 */
namespace QuorvantSDK.Vibrations;

public enum HapticTypes
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    LightImpact = 4,
    MediumImpact = 5,
    HeavyImpact = 6,
    Notice = 7,
}

/// <summary>A device's way to vibrate.</summary>
public interface IVibrator
{
    void Haptic(HapticTypes type);

    void Vibrate(long milliseconds);

    void Cancel();
}
