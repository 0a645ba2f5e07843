/*
 * Closes the generic variable classes over concrete value types, each with its matching event
 * type. The base class decides what a write does; a class here chooses whether bounds can apply,
 * and some replace the test for a change, the initial value or the right to write.
 */
namespace KorvelSDK.Variables;

public sealed class AnimationCurveVariable : BaseVariable<Curve?, AnimationCurveEvent>;
public sealed class AudioClipVariable : BaseVariable<SoundClip?, AudioClipEvent>;
public sealed class BoolVariable : BaseVariable<bool, BoolEvent>;
public sealed class ByteVariable : ClampableVariable<byte, ByteEvent>;
public sealed class CharVariable : BaseVariable<char, CharEvent>;
public sealed class Color32Variable : BaseVariable<Color32, Color32Event>;
public sealed class ColorVariable : BaseVariable<Color, ColorEvent>;
public sealed class DoubleVariable : ClampableVariable<double, DoubleEvent>;
public sealed class SceneObjectVariable : BaseVariable<SceneObject?, SceneObjectEvent>;
/// <summary>
/// Holds an int but is not clampable, so SetValue ignores the bounds even when _isClamped is set.
/// </summary>
public sealed class LayerMaskVariable : BaseVariable<int, LayerMaskEvent>;
public sealed class LongVariable : ClampableVariable<long, LongEvent>;
public sealed class ObjectVariable : BaseVariable<object?, ObjectEvent>;
public sealed class QuaternionVariable : BaseVariable<Quaternion, QuaternionEvent>;
public sealed class SByteVariable : ClampableVariable<sbyte, SByteEvent>;
public sealed class ShortVariable : ClampableVariable<short, ShortEvent>;
public sealed class SpriteVariable : BaseVariable<Sprite?, SpriteEvent>;
public sealed class UIntVariable : ClampableVariable<uint, UIntEvent>;
public sealed class ULongVariable : ClampableVariable<ulong, ULongEvent>;
public sealed class UShortVariable : ClampableVariable<ushort, UShortEvent>;

/// <summary>
/// Only a difference of exactly 0 is below Epsilon, so the smallest real step still raises the
/// event.
/// </summary>
public sealed class FloatVariable : ClampableVariable<float, FloatEvent>
{
    // Unlike Equals, this makes every write of NaN or of an infinity a change.
    protected override bool AreValuesEqual(float a, float b) => MathF.Abs(a - b) < float.Epsilon;
}

public sealed class IntVariable : ClampableVariable<int, IntEvent>
{
    /// <summary>
    /// Goes through SetValue, so bounds and the read-only flag apply: clamped to at most 10, a
    /// value of 8 plus 5 is stored as 10.
    /// </summary>
    public void Inc(int amount) => SetValue(Value + amount);

    public void Dec(int amount) => SetValue(Value - amount);
}

public sealed class SceneVariable : BaseVariable<SceneInfo?, SceneInfoEvent>
{
    /// <summary>
    /// Refuses each write through Value, including the reset to the default at enabling, so the
    /// scene has to be put into _value directly.
    /// </summary>
    public override bool ReadOnly => true;
}

public sealed class StringVariable : BaseVariable<string, StringEvent>
{
    /// <summary>
    /// Both fields would otherwise start as null.
    /// </summary>
    public StringVariable() => _value = _defaultValue = "";
}

public sealed class Vector2Variable : BaseVariable<Vector2, Vector2Event>
{
    protected override bool AreValuesEqual(Vector2 a, Vector2 b) => a == b;
}

public sealed class Vector3Variable : BaseVariable<Vector3, Vector3Event>
{
    protected override bool AreValuesEqual(Vector3 a, Vector3 b) => a == b;
}

public sealed class Vector4Variable : BaseVariable<Vector4, Vector4Event>
{
    protected override bool AreValuesEqual(Vector4 a, Vector4 b) => a == b;
}
