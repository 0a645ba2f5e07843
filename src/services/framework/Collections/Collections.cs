/*
 * Closes the generic collection over concrete element types, so that each kind of shared list has
 * a sealed, non-generic class of its own. The classes add no members: storage, indexing and
 * searches come from Collection.
 */
using KorvelSDK.Variables;

namespace KorvelSDK.Collections;

public sealed class AnimationCurveCollection : Collection<Curve>;
public sealed class AudioClipCollection : Collection<SoundClip>;
public sealed class BoolCollection : Collection<bool>;
public sealed class ByteCollection : Collection<byte>;
public sealed class CharCollection : Collection<char>;
public sealed class Color32Collection : Collection<Color32>;
public sealed class ColorCollection : Collection<Color>;
/// <summary>
/// Searches compare exactly, so a stored 0.1 + 0.2 is not found by looking for 0.3.
/// </summary>
public sealed class DoubleCollection : Collection<double>;
public sealed class FloatCollection : Collection<float>;
public sealed class SceneObjectCollection : Collection<SceneObject>;
public sealed class IntCollection : Collection<int>;
public sealed class LongCollection : Collection<long>;
/// <summary>
/// Values are boxed and compared with Equals, which also looks at the type: a stored int 1 is not
/// found by a long 1.
/// </summary>
public sealed class ObjectCollection : Collection<object>;
public sealed class QuaternionCollection : Collection<Quaternion>;
public sealed class SByteCollection : Collection<sbyte>;
public sealed class SceneCollection : Collection<SceneInfo>;
public sealed class ShortCollection : Collection<short>;
public sealed class StringCollection : Collection<string>;
public sealed class UIntCollection : Collection<uint>;
public sealed class ULongCollection : Collection<ulong>;
public sealed class UShortCollection : Collection<ushort>;
public sealed class Vector2Collection : Collection<Vector2>;
public sealed class Vector3Collection : Collection<Vector3>;
public sealed class Vector4Collection : Collection<Vector4>;
