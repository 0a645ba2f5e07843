namespace Bumpvale.Engine;

/// <summary>The virtual screen, in pixels from its lower-left corner. It never changes while the app runs.</summary>
public sealed record ScreenMetrics(int Width, int Height)
{
    /// <summary>Dots per inch, as if the screen's shorter side were that of a common phone.</summary>
    public float Dpi { get; init; } = Math.Min(Width, Height) / 2.25f;

    public Rect SafeArea { get; init; } = new(0, 0, Width, Height);
}

/// <summary>The running app's <see cref="ScreenMetrics"/>.</summary>
public static class Screen
{
    public static int Width => App.Current.Screen.Width;

    public static int Height => App.Current.Screen.Height;

    public static Vector2 Size => new(Width, Height);

    public static float Dpi => App.Current.Screen.Dpi;

    public static Rect SafeArea => App.Current.Screen.SafeArea;
}
