/// <summary>Keeps <see cref="ScreenScaler"/> away from the camera or the canvas on its object.</summary>
public sealed class ScreenScalerIgnore : Component;

/// <summary>Widens each camera and canvas, once, on a screen narrower than the one they were made for.</summary>
public sealed class ScreenScaler : Component
{
    const float AfterStartSeconds = 0.3f;
    const float AfterLoadSeconds = 0.2f;
    const float AfterCameraChangeSeconds = 0.1f;
    const float CameraCheckSeconds = 0.2f;
    const string LogoRigName = "korvellogo";

    static readonly AppLocal<ScreenScaler?> First = new();
    static readonly AppLocal<Action?> ScaledListeners = new();

    /// <summary>Width over height.</summary>
    public float aspectRatioOriginal = 0.5625f;

    /// <summary>
    /// Scaling multiplies the value it finds, so a second pass over the same object would widen it
    /// again. This list lets ScaleAll run any number of times.
    /// </summary>
    readonly List<SceneObject> _listScaled = [];
    Camera? cam;
    float timer = CameraCheckSeconds;

    public static event Action onScaled
    {
        add => ScaledListeners.Value += value;
        remove => ScaledListeners.Value -= value;
    }

    public static ScreenScaler? instance => First.Value;

    public void ScaleAll()
    {
        // This object outlives scene loads, so entries of destroyed objects are dropped here, or
        // the list would keep growing.
        _listScaled.RemoveAll(scaled => !scaled.IsAlive());
        foreach (var camera in Unscaled<Camera>().Where(camera => camera.Aspect < aspectRatioOriginal))
        {
            // At an aspect of 0.45 the factor is 0.5625 / 0.45 = 1.25: a size of 5 becomes 6.25,
            // and the visible width stays at 5.625.
            camera.OrthographicSize *= aspectRatioOriginal / camera.Aspect;
            _listScaled.Add(camera.SceneObject);
        }

        // Without a reference camera the pattern does not match, and the canvases are left for a
        // later pass.
        if (ReferenceCamera() is { Aspect: var aspect } && aspect < aspectRatioOriginal)
        {
            foreach (var canvas in Unscaled<CanvasScaler>())
            {
                // At an aspect of 0.45 the factor is 0.8, so a match of 1 becomes 0.8, while a
                // match of 0 stays 0.
                canvas.Match *= aspect / aspectRatioOriginal;
                _listScaled.Add(canvas.SceneObject);
            }
        }
        // Raised after every pass, even one that found nothing to scale.
        ScaledListeners.Value?.Invoke();
    }

    protected override void OnCreate()
    {
        if (instance.IsAlive())
        {
            SceneObject.Active = false;
            SceneObject.Destroy();
            return;
        }

        First.Value = this;
        Scene.KeepAcrossLoads(SceneObject);
    }

    protected override void OnStarted()
    {
        Scene.Loaded += OnSceneLoaded;
        ScaleAll();
        // The second pass catches what appeared after the first.
        RoutineRunner.ActionDelayed(ScaleAll, AfterStartSeconds);
    }

    protected override void OnFrame()
    {
        // Unscaled time keeps the check going while game time stands still.
        timer -= Time.UnscaledDelta;
        if (timer > 0)
            return;

        // The field starts as null, so the first main camera found also counts as a change.
        if (Camera.Main != cam)
            RoutineRunner.ActionDelayed(ScaleAll, AfterCameraChangeSeconds);
        (cam, timer) = (Camera.Main, CameraCheckSeconds);
    }

    protected override void OnDestroyed() => Scene.Loaded -= OnSceneLoaded;

    static IEnumerable<T> InScene<T>() where T : Component =>
        Scene.Roots.SelectMany(root => root.GetAllInChildren<T>(includeInactive: true));

    /// <summary>
    /// While the main camera hangs under the logo rig, the first other camera sets the measure; the
    /// result is null if there is none.
    /// </summary>
    static Camera? ReferenceCamera() =>
        Camera.Main?.SceneObject.Parent?.Name.Contains(LogoRigName, StringComparison.OrdinalIgnoreCase) == true
            ? InScene<Camera>().FirstOrDefault(other => other != Camera.Main)
            : Camera.Main;

    IEnumerable<T> Unscaled<T>() where T : Component => InScene<T>()
        .Where(found => found.Get<ScreenScalerIgnore>() is null && !_listScaled.Contains(found.SceneObject));

    void OnSceneLoaded() => RoutineRunner.ActionDelayed(ScaleAll, AfterLoadSeconds);
}
