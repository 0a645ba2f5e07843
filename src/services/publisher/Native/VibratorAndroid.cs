/*
 * Plays haptics through Android's vibrator service. Haptic maps each type to a single pulse or a
 * pattern, and OneShot and Waveform choose the route by API level. From level 26 on, a
 * VibrationEffect carries the amplitudes; below it, the plain vibrate call gets only the timings.
 * Both routes end at Service, and when that is null the calls do nothing.
 */
using System.Globalization;
using Bumpvale.Platform;

namespace QuorvantSDK.Vibrations;

/// <summary>The system's vibrator, over the object bridge. On a device without one, nothing happens.</summary>
public sealed class VibratorAndroid : IVibrator
{
    public const long LightDuration = 20;
    public const long MediumDuration = 40;
    public const long HeavyDuration = 80;
    public const int LightAmplitude = 40;
    public const int MediumAmplitude = 120;
    public const int HeavyAmplitude = 255;

    const int FirstLevelWithEffects = 26;
    const int LowestLevel = 1;
    const int LevelTextLength = 3;
    const int PlayOnce = -1;

    static readonly AppLocal<int> _sdkVersion = new(() => ApiLevelIn(App.Get<IDeviceInfo>().OperatingSystem));

    /// <summary>
    /// Null without a current activity or a vibrator service, which is why each use is conditional.
    /// </summary>
    static readonly AppLocal<IBridgeObject?> Service =
        new(() => App.Get<IObjectBridge>().CurrentActivity?.Call<IBridgeObject?>("getSystemService", "vibrator"));

    /// <summary>
    /// Android has this class only from level 26 on, so it is reached only through VibrateEffect,
    /// behind HasEffects.
    /// </summary>
    static readonly AppLocal<IBridgeObject> EffectClass =
        new(() => App.Get<IObjectBridge>().Class("android.os.VibrationEffect"));

    // Milliseconds off and on by turns, and the amplitude of each.
    static long[] _successPattern => [0, LightDuration, LightDuration, HeavyDuration];

    /// <summary>
    /// Must have as many entries as its timings. Success waits 0 ms, runs 20 at amplitude 40, rests
    /// 20 and runs 80 at 255, which makes 120 ms in all.
    /// </summary>
    static int[] _successPatternAmplitude => [0, LightAmplitude, 0, HeavyAmplitude];

    static long[] _warningPattern => [0, HeavyDuration, LightDuration, MediumDuration];

    static int[] _warningPatternAmplitude => [0, HeavyAmplitude, 0, MediumAmplitude];

    static long[] _failurePattern =>
        [0, MediumDuration, LightDuration, MediumDuration, LightDuration, HeavyDuration, LightDuration, LightDuration];

    static int[] _failurePatternAmplitude =>
        [0, MediumAmplitude, 0, MediumAmplitude, 0, HeavyAmplitude, 0, LightAmplitude];

    /// <summary>
    /// The rest in the middle is 20 + 40 = 60 ms, so the notice also takes 120 ms.
    /// </summary>
    static long[] _noticePattern => [0, LightDuration, LightDuration + MediumDuration, MediumDuration];

    static int[] _noticePatternAmplitude => [0, LightAmplitude, 0, MediumAmplitude];

    static bool HasEffects => _sdkVersion.Value >= FirstLevelWithEffects;

    /// <summary>The API level that follows the first hyphen of a system's description; without one, the lowest.</summary>
    public static int ApiLevelIn(string operatingSystem)
    {
        // In "Android OS 13 / API-33 (X)" the three characters after the hyphen are "33 ", and
        // parsing accepts the trailing space. Text that is no number, or no text at all, gives
        // level 1 and so the plain route.
        int hyphen = operatingSystem.IndexOf('-');
        var rest = hyphen < 0 ? [] : operatingSystem.AsSpan(hyphen + 1);
        return int.TryParse(rest[..Math.Min(LevelTextLength, rest.Length)], CultureInfo.InvariantCulture, out int level)
            ? level
            : LowestLevel;
    }

    public static void OneShot(long milliseconds, int amplitude)
    {
        if (HasEffects)
            VibrateEffect("createOneShot", milliseconds, amplitude);
        else
            VibratePlainly(milliseconds);
    }

    /// <param name="repeat">The index from which the timings repeat; -1 plays them once.</param>
    public static void Waveform(long[] timings, int repeat)
    {
        if (HasEffects)
            VibrateEffect("createWaveform", timings, repeat);
        else
            VibratePlainly(timings, repeat);
    }

    /// <inheritdoc cref="Waveform(long[], int)"/>
    public static void Waveform(long[] timings, int[] amplitudes, int repeat)
    {
        // The fallback drops the amplitudes but keeps the rhythm, because the plain call also
        // reads its timings as off and on by turns, starting with off.
        if (HasEffects)
            VibrateEffect("createWaveform", timings, amplitudes, repeat);
        else
            VibratePlainly(timings, repeat);
    }

    public void Haptic(HapticTypes type)
    {
        // A value outside the enum matches no case and plays nothing.
        switch (type)
        {
            case HapticTypes.Selection or HapticTypes.LightImpact:
                OneShot(LightDuration, LightAmplitude);
                break;
            case HapticTypes.MediumImpact:
                OneShot(MediumDuration, MediumAmplitude);
                break;
            case HapticTypes.HeavyImpact:
                OneShot(HeavyDuration, HeavyAmplitude);
                break;
            case HapticTypes.Success:
                Waveform(_successPattern, _successPatternAmplitude, PlayOnce);
                break;
            case HapticTypes.Warning:
                Waveform(_warningPattern, _warningPatternAmplitude, PlayOnce);
                break;
            case HapticTypes.Failure:
                Waveform(_failurePattern, _failurePatternAmplitude, PlayOnce);
                break;
            case HapticTypes.Notice:
                Waveform(_noticePattern, _noticePatternAmplitude, PlayOnce);
                break;
        }
    }

    /// <summary>
    /// Takes the plain route at every level, since there is no amplitude to pass.
    /// </summary>
    public void Vibrate(long milliseconds) => VibratePlainly(milliseconds);

    public void Cancel() => Service.Value?.Call("cancel");

    static void VibratePlainly(params object[] arguments) => Service.Value?.Call("vibrate", arguments);

    /// <summary>
    /// When Service is null, the arguments are not evaluated either, so no effect is built.
    /// </summary>
    static void VibrateEffect(string factory, params object[] arguments) =>
        Service.Value?.Call("vibrate", EffectClass.Value.Call<IBridgeObject>(factory, arguments));
}
