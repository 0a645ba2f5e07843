namespace QuorvantSDK;

/// <summary>Turns a spinner while it is enabled.</summary>
public sealed class LoadingView : Component
{
    public const string RotationKey = "LoadingRotation";

    public required AnimationTween _animationTween;
    public SceneObject? _loadingForeground;

    /// <summary>Seconds for one turn.</summary>
    public float _rotationDuration = 1;

    public AnimationTween.EaseType _easeType;

    bool _isActive;

    public void StartRotationLoop() =>
        _animationTween.AnimateFloat(RotationKey, 0, 360, _rotationDuration, Turn, OnTurnEnded, _easeType);

    protected override void OnEnabled()
    {
        _isActive = true;
        StartRotationLoop();
    }

    protected override void OnDisabled()
    {
        _isActive = false;
        _animationTween.StopTween(RotationKey);
        Turn(0);
    }

    void Turn(float degrees) => _loadingForeground?.LocalRotation = degrees;

    void OnTurnEnded()
    {
        // A turn that takes no time ends inside its start, and would start the next one without end.
        if (_isActive && _rotationDuration > 0)
            StartRotationLoop();
    }
}
