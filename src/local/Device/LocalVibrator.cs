namespace Bumpvale.Local;

/// <summary>Milliseconds off and on by turns, with the amplitude of each where the caller chose one.</summary>
public sealed record VibrationPattern(long[] Timings, int[]? Amplitudes = null, int Repeat = -1);

/// <summary>The system's vibrator on the object bridge. Nothing here can shake, so it only remembers.</summary>
public sealed class LocalVibrator
{
    const string EffectClass = "android.os.VibrationEffect";

    internal LocalVibrator(LocalObjectBridge bridge)
    {
        bridge.SystemServices["vibrator"] = new BridgedObject("android.os.Vibrator")
        {
            Commands = { ["vibrate"] = arguments => Last = Read(arguments), ["cancel"] = _ => Last = null },
        };
        bridge.Define(new(EffectClass)
        {
            Methods =
            {
                ["createOneShot"] = arguments => new Effect(Read(arguments)),
                ["createWaveform"] = arguments => new Effect(Read(arguments)),
            },
        });
    }

    /// <summary>What was asked for last, unless it has been cancelled.</summary>
    public VibrationPattern? Last { get; private set; }

    static VibrationPattern Read(object?[] arguments) => arguments switch
    {
        [Effect effect] => effect.Pattern,
        [long milliseconds] => new([0, milliseconds]),
        [long milliseconds, int amplitude] => new([0, milliseconds], [0, amplitude]),
        [long[] timings, int repeat] => new(timings, Repeat: repeat),
        [long[] timings, int[] amplitudes, int repeat] when timings.Length == amplitudes.Length =>
            new(timings, amplitudes, repeat),
        _ => throw new ArgumentException("These arguments do not describe a vibration."),
    };

    sealed class Effect(VibrationPattern pattern) : BridgedObject(EffectClass)
    {
        public VibrationPattern Pattern => pattern;
    }
}
