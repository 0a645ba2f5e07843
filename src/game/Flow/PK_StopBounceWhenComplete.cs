using Plinkara.Scripts;

namespace Kestrun.Scripts.AddOns;

/// <summary>
/// Tells a volley that nothing is left to hit. The first one created stays; a second destroys its object.
/// </summary>
public sealed class PK_StopBounceWhenComplete : Published<PK_StopBounceWhenComplete>
{
    public required RowsManager _manager;

    int _lastRequestFrameCount = -1;
    bool _shootSessionComplete;

    /// <summary>
    /// True when no brick has life left. Every ball asks, so the answer holds for the rest of the frame.
    /// </summary>
    public bool GetShootSessionCompletedStatus()
    {
        if (_lastRequestFrameCount != Time.FrameCount)
        {
            _lastRequestFrameCount = Time.FrameCount;
            _shootSessionComplete = !_manager.rows.Exists(static row => row.rowObjects.Exists(
                static cell => cell.IsAlive() && cell.brickComponent is { life: > 0 }));
        }
        return _shootSessionComplete;
    }

    protected override void OnCreate()
    {
        if (instance.IsAlive())
            SceneObject.Destroy();
        else
            base.OnCreate();
    }
}
