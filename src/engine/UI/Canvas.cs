namespace Bumpvale.Engine;

/// <summary>
/// The top of a tree of UI objects, which is drawn in the order of the tree. A screen canvas covers the screen above the
/// world and takes the pointer; a canvas in the world is sorted among the sprites and takes none.
/// </summary>
public sealed class Canvas : Component
{
    static readonly AppLocal<List<Canvas>> OnScreen = new(() => []);

    public bool IsInWorld { get; init; }

    /// <summary>Higher is drawn later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels for each unit of the canvas.</summary>
    public float ScaleFactor { get; private set; } = 1;

    // Overlays lie above the game; those that block it lie above the rest, in the order in which they were shown.
    long Depth => SceneObject.GetInParents<Overlay>()?.Kind switch
    {
        null => SortingOrder,
        OverlayKind.Inset => (1L << 33) + SortingOrder,
        _ => 1L << 34,
    };

    internal static List<Canvas> OnScreenBackToFront()
    {
        var canvases = OnScreen.Value;
        for (int i = 1; i < canvases.Count; i++)
        {
            for (int j = i; j > 0 && canvases[j - 1].Depth > canvases[j].Depth; j--)
                (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
        }
        return canvases;
    }

    internal void FitToScreen()
    {
        var rect = SceneObject.Rect;
        if (!CoversScreen())
            return;

        ScaleFactor = Get<CanvasScaler>()?.ScaleFor(Screen.Size) ?? 1;
        rect.Pivot = Anchor.Centre;
        rect.Size = Screen.Size / ScaleFactor;
        SceneObject.Scale = new(ScaleFactor);
        SceneObject.Position = Screen.Size / 2;
    }

    protected override void OnCreate() => FitToScreen();

    protected override void OnEnabled()
    {
        FitToScreen();
        if (CoversScreen())
            OnScreen.Value.Add(this);
    }

    protected override void OnDisabled() => OnScreen.Value.Remove(this);

    // A canvas below another one is just part of that one's tree.
    bool CoversScreen() => !IsInWorld && SceneObject.Parent?.GetInParents<Canvas>() is null;
}

/// <summary>Scales the screen canvas on its object, so that a layout made for one screen serves others.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; init; } = new(1080, 1920);

    /// <summary>Scales so that the whole reference resolution is on the screen, whatever <see cref="Match"/> says.</summary>
    public bool FitsInside { get; init; }

    /// <summary>0 keeps the reference width, 1 the reference height; a value between blends the two.</summary>
    public float Match
    {
        get;
        set
        {
            field = value;
            if (SceneObject is { IsActiveInScene: true })
                Get<Canvas>()?.FitToScreen();
        }
    }

    internal float ScaleFor(Vector2 screen)
    {
        var scale = screen / ReferenceResolution;
        return FitsInside ? MathF.Min(scale.X, scale.Y) : MathF.Pow(scale.X, 1 - Match) * MathF.Pow(scale.Y, Match);
    }
}
