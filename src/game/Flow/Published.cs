namespace Plinkara.Scripts;

/// <summary>
/// A component of the game scene that the others reach through <see cref="instance"/>. The last one created wins. An
/// override of the creation hook must call the base.
/// </summary>
public abstract class Published<T> : Component where T : Published<T>
{
    static readonly AppLocal<T> Latest = new();

    /// <summary>Null before the first one is created, and a destroyed one after its scene has gone.</summary>
    public static T instance => Latest.Value;

    protected override void OnCreate() => Latest.Value = (T)this;
}
