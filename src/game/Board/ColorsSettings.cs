namespace Plinkara.Scripts.SettingsAssets;

/// <summary>The colours of the bricks and of the board behind them.</summary>
public sealed class ColorsSettings : Asset
{
    public required Gradient _blocksColorGradient;
    public bool _useBackgroundColorGradient;
    public int _backgroundColorPerLevel = 2;
    public required Gradient _backgroundColorGradient;

    /// <summary>From full life at 0 to the last hit point at 1.</summary>
    public Gradient BlocksColorGradient => _blocksColorGradient;

    public bool UseBackgroundColorGradient => _useBackgroundColorGradient;

    /// <summary>Rows for each step of the background.</summary>
    public int BackgroundColorPerLevel => Math.Max(_backgroundColorPerLevel, 1);

    /// <summary>Its keys, two or more, are taken as evenly spaced steps.</summary>
    public Gradient BackgroundColorGradient => _backgroundColorGradient;
}
