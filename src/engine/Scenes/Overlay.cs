namespace Bumpvale.Engine;

/// <summary>How much of the game an overlay takes away while it is active.</summary>
public enum OverlayKind
{
    /// <summary>A strip or an icon: it takes only the pointer events that land on it.</summary>
    Inset,

    /// <summary>A dialog: the game runs on but gets no input.</summary>
    Modal,

    /// <summary>Another full-screen activity: the game is in the background, and gets no frames.</summary>
    FullScreen,
}

/// <summary>
/// Something that the platform, not the game, shows: it is drawn above every scene, survives scene loads, and keeps its
/// hooks and routines while the game is in the background. Scaled time stands still then, so it uses unscaled time.
/// </summary>
public sealed class Overlay : Component
{
    static readonly AppLocal<List<Overlay>> Blocking = new(() => []);

    Overlay(OverlayKind kind) => Kind = kind;

    public OverlayKind Kind { get; }

    /// <summary>Called for the back key while this is the topmost overlay that blocks the game.</summary>
    public Action? OnBack { get; init; }

    /// <summary>The newest active overlay that keeps input from the game.</summary>
    internal static Overlay? TopBlocking => Blocking.Value is [.., var top] ? top : null;

    /// <summary>Brings a new object, usually a canvas, to life as an overlay. Destroy or deactivate it to close it.</summary>
    public static SceneObject Show(SceneObject root, OverlayKind kind, Action? onBack = null)
    {
        root.Attach(new Overlay(kind) { OnBack = onBack });
        root.SurvivesSceneLoads = true;
        App.Current.Scenes.Add([root], App.Current.OverlayStage);
        return root;
    }

    protected override void OnEnabled()
    {
        if (Kind != OverlayKind.Inset)
            Blocking.Value.Add(this);
        if (Kind == OverlayKind.FullScreen)
            App.Current.AddCover(1);
    }

    protected override void OnDisabled()
    {
        Blocking.Value.Remove(this);
        if (Kind == OverlayKind.FullScreen)
            App.Current.AddCover(-1);
    }
}
