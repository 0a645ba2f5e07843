namespace Quorvant.Meta;

/// <summary>The canvas that holds the meta layer's popups.</summary>
public sealed class QuorMetaContainer : LoadableSceneObject<QuorMetaContainer>
{
    const int WorldCameraSortingOrder = short.MaxValue;

    /// <summary>The parent of every popup; by default the child that is fitted into the safe area.</summary>
    public SceneObject? _originToSpawn;

    /// <summary>By default the one on this object.</summary>
    public Canvas? canvas;

    public bool _useWorldCamera;

    int _overlaySortingOrder;

    /// <summary>
    /// The main camera sees exactly the screen, so drawing through it changes only the order: the popups then lie above
    /// every other canvas of the game.
    /// </summary>
    public bool UseWorldCamera
    {
        get => _useWorldCamera;
        set
        {
            _useWorldCamera = value;
            ApplyRenderMode();
        }
    }

    public SceneObject OriginToSpawn
    {
        get
        {
            ApplyRenderMode();
            return _originToSpawn ?? SceneObject;
        }
    }

    protected override void OnCreate()
    {
        canvas ??= Get<Canvas>();
        _originToSpawn ??= GetInChildren<SafeAreaAdjust>()?.SceneObject;
        _overlaySortingOrder = canvas?.SortingOrder ?? 0;
    }

    void ApplyRenderMode() => canvas?.SortingOrder = _useWorldCamera ? WorldCameraSortingOrder : _overlaySortingOrder;
}
