/*
 * Writes a log line for each call of the vibrator contract and touches no device, so it needs no
 * vibration hardware.
 */
namespace QuorvantSDK.Vibrations;

/// <summary>A vibrator that only logs.</summary>
public sealed class VibratorDummy : IVibrator
{
    public void Haptic(HapticTypes type) => Log.Info($"Bzzzzt! Bzzzzt! Bzzzzt! (as {type} type)");

    public void Vibrate(long milliseconds) => Log.Info(FormattableString.Invariant($"Bzzzzt! (for {milliseconds} ms)"));

    public void Cancel() => Log.Info("Vibration canceled");
}
