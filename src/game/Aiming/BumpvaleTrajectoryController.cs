/*
 * Predicts the bouncing path of a ball and draws it. While the arrow shows, OnFixedStep casts a
 * circle of the ball's radius from the launcher and then from each contact, storing one target per
 * piece, and OnFrame lays a sprite along each target with the marker at the end of the last. Both
 * work on _activeSegments and _trajectorySegmentTargets, where a piece's index is its place in the
 * path. Once the arrow hides, the sprites wait in a stack for the next aim.
 */
using KorvelSDK.Events.Game_Events;
using Plinkara.Scripts.SettingsAssets;
using static System.FormattableString;

namespace Plinkara.Scripts;

/// <summary>One straight piece of the previewed path.</summary>
/// <param name="TargetRotation">In degrees counter-clockwise from straight up.</param>
/// <param name="TargetLength">From the start to the point of contact.</param>
public readonly record struct TrajectorySegmentTarget(Vector2 TargetPosition, float TargetRotation, float TargetLength);

/// <summary>Shows where the first ball will go while the player aims. It casts along its own up axis.</summary>
public sealed class BumpvaleTrajectoryController : Component
{
    public const float DefaultBallRadius = 0.1f;
    public const float MaxRayDistance = 40;

    // In units. Drawing this much less puts the marker about where the ball's centre will be.
    const float DrawnShortfall = 0.11f;

    // In units. Starting inside the surface just hit makes the next cast ignore it.
    const float ReflectionSetBack = 0.001f;

    const float MarkerDegreesPerSecond = 100;

    public int _layerDetection = Physics.DefaultCastMask;
    public required Template<SpriteRenderer> _segmentTemplate;
    public required SceneObject _endLineImage;
    public required GameEvent _mainBallSpriteChanged;
    public required PointerSettings _pointerSettings;
    public Ball? _ballMain;

    readonly List<SpriteRenderer> _activeSegments = [];
    readonly Stack<SpriteRenderer> _inactiveSegments = [];
    /// <summary>
    /// Keyed by place in _activeSegments. Entries stay behind when the segments are hidden, so read
    /// only indices below that list's count.
    /// </summary>
    readonly Dictionary<int, TrajectorySegmentTarget> _trajectorySegmentTargets = [];
    FirebaseRemoteCachedValue<int> _reflectionsCountRemote = null!;
    Arrow _arrow = null!;
    float _ballRadius;
    /// <summary>
    /// The latest cast and its result: CastAimRayReflection turns them into a piece, then
    /// overwrites them with the next cast.
    /// </summary>
    Vector2 _segmentStartPosition;
    Vector2 _segmentDirection;
    CastHit _segmentRayHitInfo;

    /// <summary>The pieces being shown, in the order of the path.</summary>
    public IEnumerable<TrajectorySegmentTarget> Path =>
        _activeSegments.Select((_, index) => _trajectorySegmentTargets[index]);

    /// <summary>How many segments are drawn.</summary>
    public int GetReflectionsCount() => _pointerSettings.ForceUseLocalTrajectoryLineCount
        ? _pointerSettings.DefaultTrajectoryLineCount
        : _reflectionsCountRemote.Value;

    public void SetMainBallReferenceConfig()
    {
        // The search comes first because the radius is read from the ball that it finds.
        TryFindMainBallReference();
        TrySetBallRadius();
    }

    /// <summary>
    /// Has to run before GetReflectionsCount, which reads this value unless the local count is
    /// forced.
    /// </summary>
    protected override void OnCreate() => _reflectionsCountRemote =
        new(_pointerSettings.RemoteTrajectoryLineCountKey, _pointerSettings.DefaultTrajectoryLineCount);

    protected override void OnEnabled() => _mainBallSpriteChanged.AddListener(OnMainBallSpriteChanged);

    protected override void OnDisabled() => _mainBallSpriteChanged.RemoveListener(OnMainBallSpriteChanged);

    protected override void OnStarted()
    {
        // Applies to all casts in the game; ReflectionSetBack depends on it to skip the surface
        // just left.
        Physics.CastsStartInColliders = false;
        _arrow = Arrow.instance;
        SetMainBallReferenceConfig();
        InitializePoolObjects();
    }

    protected override void OnFixedStep()
    {
        if (_arrow.isShowing)
            CastTrajectory();
    }

    protected override void OnFrame()
    {
        if (_arrow.isShowing)
            UpdateTrajectoryVisuals();
        else
            HideAllActiveSegmentVisuals();
    }

    void OnMainBallSpriteChanged() => SetMainBallReferenceConfig();

    void TryFindMainBallReference() => _ballMain ??=
        MainBall.instance?.GetInChildren<Ball>(includeInactive: true) ?? Scene.Find(Tag.BALL)?.GetInChildren<Ball>();

    void TrySetBallRadius()
    {
        if (_ballMain?.SkinCollider is { } collider)
        {
            _ballRadius = collider.Bounds.Width / 2;
            return;
        }

        _ballRadius = DefaultBallRadius;
        Log.Warning(Invariant($"_ballMain or SkinCollider is null! Using default ball radius: {_ballRadius}"));
    }

    void InitializePoolObjects()
    {
        for (int count = GetReflectionsCount(); count > 0; count--)
            _inactiveSegments.Push(CreateSegment());
        _endLineImage.Active = false;
    }

    SpriteRenderer CreateSegment() => SceneObject.Add(_segmentTemplate.Build().Hidden()).Require<SpriteRenderer>();

    void CastTrajectory()
    {
        int count = GetReflectionsCount();
        if (count <= 0)
        {
            HideAllActiveSegmentVisuals();
            return;
        }

        CastPlayerAimRay();
        for (int index = 0; index < count; index++)
            CastAimRayReflection(index);
    }

    void CastPlayerAimRay() => Cast(SceneObject.Position, SceneObject.Up, headStart: _ballRadius);

    void CastAimRayReflection(int index)
    {
        // A miss leaves no collider. No new cast follows it, so the remaining indices return here
        // too.
        if (_segmentRayHitInfo is not { Collider: { } collider, Point: var point, Normal: var normal })
            return;

        GetOrCreateSegment(index);
        // Atan2 measures from the x axis, so 90 is taken off to make straight up zero: direction
        // (1, 0) gives -90 and (-1, 0) gives 90.
        _trajectorySegmentTargets[index] = new(
            _segmentStartPosition,
            MathF.Atan2(_segmentDirection.Y, _segmentDirection.X) * Maths.DegreesPerRadian - 90,
            Vector2.Distance(_segmentStartPosition, point));

        // The path stops at either of these. With no new cast, the remaining indices read the same
        // hit and lay their pieces exactly over this one, which keeps the marker at this contact.
        bool endsHere = collider.SceneObject == GameOverBound.instance.SceneObject ||
            collider.Get<RowObject>()?.objectType == RowObject.ObjectType.BOUNCEBONUS;
        // The next piece starts at the ball's centre on contact, one radius off the surface. With
        // radius 0.1, a hit at (2, 5) with normal (-1, 0) while moving along (0.6, 0.8) gives
        // start (1.9, 5) and direction (-0.6, 0.8).
        if (!endsHere)
            Cast(point + normal * _ballRadius, Vector2.Reflect(_segmentDirection, normal), -ReflectionSetBack);
    }

    /// <summary>
    /// headStart shifts only the circle along the direction; the recorded start stays put, and
    /// lengths are measured from it.
    /// </summary>
    void Cast(Vector2 start, Vector2 direction, float headStart)
    {
        (_segmentStartPosition, _segmentDirection) = (start, direction);
        _segmentRayHitInfo =
            Physics.CircleCast(start + direction * headStart, _ballRadius, direction, MaxRayDistance, _layerDetection);
    }

    SpriteRenderer GetOrCreateSegment(int index)
    {
        // Indices arrive in order from 0 and each adds its own segment, so a missing one is just
        // past the end and Add puts it at index.
        if (index >= _activeSegments.Count)
        {
            _activeSegments.Add(_inactiveSegments.TryPop(out var pooled) ? pooled : CreateSegment());
            _activeSegments[index].SceneObject.Active = true;
        }
        return _activeSegments[index];
    }

    void UpdateTrajectoryVisuals()
    {
        for (int index = 0; index < _activeSegments.Count; index++)
        {
            var (segment, target) = (_activeSegments[index], _trajectorySegmentTargets[index]);
            segment.SceneObject.Position = target.TargetPosition;
            segment.SceneObject.Rotation = target.TargetRotation;
            segment.Size = segment.Size with { Y = target.TargetLength - DrawnShortfall };
        }
        UpdateEndLinePointer();
    }

    void UpdateEndLinePointer()
    {
        if (_activeSegments is not [.., var last])
            return;

        _endLineImage.Active = true;
        _endLineImage.Position = last.SceneObject.Position + last.SceneObject.Up * last.Size.Y;
        _endLineImage.LocalRotation += MarkerDegreesPerSecond * Time.Delta;
    }

    /// <summary>
    /// Runs every frame while the arrow is hidden; after the first call the list is empty, so
    /// nothing is pushed twice.
    /// </summary>
    void HideAllActiveSegmentVisuals()
    {
        foreach (var segment in _activeSegments)
        {
            segment.SceneObject.Active = false;
            _inactiveSegments.Push(segment);
        }
        _activeSegments.Clear();
        _endLineImage.Active = false;
    }
}
