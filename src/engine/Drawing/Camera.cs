namespace Bumpvale.Engine;

/// <summary>An upright orthographic view of the world that fills the screen, centred on its object.</summary>
public sealed class Camera : Component
{
    static readonly AppLocal<Camera?> Current = new();

    /// <summary>The camera through which the world is drawn: the first enabled one, for as long as it stays so.</summary>
    public static Camera? Main
    {
        get
        {
            ref var current = ref Current.Value;
            if (current is not { Enabled: true, IsDestroyed: false, SceneObject.IsActiveInScene: true })
                current = Scene.Find<Camera>() is { Enabled: true } found ? found : null;
            return current;
        }
    }

    /// <summary>Half of the view's height, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>What shows where nothing is drawn; unless it is set, the theme's night.</summary>
    public Color? Background { get; set; }

    /// <summary>Width over height.</summary>
    public float Aspect => (float)Screen.Width / Screen.Height;

    internal Matrix3x2 View =>
        Matrix3x2.CreateScale(PixelsPerUnit) with { Translation = WorldToScreen(Vector2.Zero) };

    float PixelsPerUnit => Screen.Height / (2 * OrthographicSize);

    public Vector2 WorldToScreen(Vector2 point) => (point - SceneObject.Position) * PixelsPerUnit + Screen.Size / 2;

    public Vector2 ScreenToWorld(Vector2 pixel) => (pixel - Screen.Size / 2) / PixelsPerUnit + SceneObject.Position;

    /// <summary>The point as fractions of the screen's width and height.</summary>
    public Vector2 WorldToViewport(Vector2 point) => WorldToScreen(point) / Screen.Size;
}
