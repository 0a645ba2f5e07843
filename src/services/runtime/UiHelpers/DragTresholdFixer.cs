/*
 * Multiplies the drag threshold of each event system by the screen's density over 160, at start
 * and again after each scene load. Objects already scaled are remembered and skipped, because a
 * second pass would multiply the scaled value again.
 */
using VXKit;

/// <summary>Scales every drag threshold to the screen's density, so that a tap is not taken for a drag.</summary>
public sealed class DragTresholdFixer : ServiceSingleton<DragTresholdFixer>
{
    const float ReferenceDpi = 160;

    readonly List<SceneObject> _listFixed = [];

    public void ScaleAll() => Scene.FindAll<EventSystem>(includeInactive: true).ForEach(FixDrag);

    public void FixDrag(EventSystem eventSystem)
    {
        if (isFixed(eventSystem.SceneObject))
            return;

        int threshold = eventSystem.DragThreshold;
        // At 320 dpi a threshold of 10 becomes 20. At 120 dpi the result would be 7, so the 10
        // stays.
        eventSystem.DragThreshold = Math.Max(threshold, (int)(Screen.Dpi * threshold / ReferenceDpi));
        _listFixed.Add(eventSystem.SceneObject);
    }

    public bool isFixed(SceneObject sceneObject)
    {
        // Dropped at each check, so that objects of unloaded scenes do not pile up.
        _listFixed.RemoveAll(entry => !entry.IsAlive());
        return _listFixed.Contains(sceneObject);
    }

    protected override void OnStarted()
    {
        Scene.Loaded += OnSceneLoaded;
        ScaleAll();
    }

    protected override void OnDispose() => Scene.Loaded -= OnSceneLoaded;

    void OnSceneLoaded() => ScaleAll();
}
