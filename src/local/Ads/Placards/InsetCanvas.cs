namespace Bumpvale.Local;

/// <summary>The canvas of a banner or an icon, whose size follows the screen's density rather than its shape.</summary>
static class InsetCanvas
{
    /// <summary>Canvas units for each density-independent unit, which makes them the units of the widgets.</summary>
    public const float Unit = 3;

    const float ReferenceDpi = 160;

    public static float Density => Screen.Dpi / ReferenceDpi;

    public static SceneObject Show(string name, int sortingOrder, SceneObject content)
    {
        var scaler = new CanvasScaler { ReferenceResolution = Screen.Size * Unit / Density };
        var canvas = new SceneObject(name).With(new Canvas { SortingOrder = sortingOrder }, scaler).Holding(content);
        return Overlay.Show(canvas, OverlayKind.Inset);
    }
}
