namespace Plinkara.Scripts.SettingsAssets;

/// <summary>How far the launcher turns and how much of the path the preview shows.</summary>
public sealed class PointerSettings : Asset
{
    public bool _forceUseLocalMaxAimingAngle;
    public string _remoteMaxAimAngleKey = "max_aim_angle";
    public float _defaultMaxAimingAngle = 75;
    public bool _forceUseLocalTrajectoryLineCount;
    public string _remoteTrajectoryLineCountKey = "trajectory_line_count";
    public int _defaultTrajectoryLineCount = 1;

    /// <summary>In degrees to either side of straight up.</summary>
    public float DefaultMaxAimingAngle => _defaultMaxAimingAngle;

    public string RemoteMaxAimAngleKey => _remoteMaxAimAngleKey;

    public int DefaultTrajectoryLineCount => _defaultTrajectoryLineCount;

    public string RemoteTrajectoryLineCountKey => _remoteTrajectoryLineCountKey;

    public bool ForceUseLocalMaxAimingAngle => _forceUseLocalMaxAimingAngle && IsInDevelopmentTool;

    public bool ForceUseLocalTrajectoryLineCount => _forceUseLocalTrajectoryLineCount && IsInDevelopmentTool;

    // The two switches must never reach a player, whatever the asset says.
    static bool IsInDevelopmentTool => System.Diagnostics.Debugger.IsAttached;
}
