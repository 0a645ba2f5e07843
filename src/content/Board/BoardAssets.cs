/*
 * Declares the event channels, the aiming flag and the settings that link components which do not
 * know each other. Two components are linked by being given the same field: ScoreChanged, for
 * instance, goes to both the ScoreHandler and the ColorsManager in BoardSetup.
 */
using KorvelSDK.Events.Game_Events;
using KorvelSDK.Variables;
using Plinkara.Scripts.SettingsAssets;

namespace Bumpvale.Content;

/// <summary>The channels and settings that the board shares with the screens.</summary>
public static class BoardAssets
{
    public static readonly SharedAsset<GameEvent> GameStarted = new(() => new() { Name = "GameStarted" });

    public static readonly SharedAsset<GameEvent> ScoreChanged = new(() => new() { Name = "ScoreChanged" });

    public static readonly SharedAsset<GameEvent> MainBallSpriteChanged =
        new(() => new() { Name = "MainBallSpriteChanged" });

    public static readonly SharedAsset<BoolVariable> IsAiming = new(() => new() { Name = "IsAiming" });

    public static readonly SharedAsset<PointerSettings> Aiming = new(() => new());

    /// <summary>
    /// The background gradient begins with Palette.Board, the colour that BoardSetup gives the
    /// field at first, so the two should change together.
    /// </summary>
    public static readonly SharedAsset<ColorsSettings> Colors = new(() => new()
    {
        _blocksColorGradient = Gradient.Even(Palette.Rose, Palette.Orange, Palette.Gold, Palette.Mint, Palette.Sky),
        _useBackgroundColorGradient = true,
        _backgroundColorPerLevel = 5,
        _backgroundColorGradient = Gradient.Even(
            Palette.Board, Color.Hex(0x13213A), Color.Hex(0x112733), Color.Hex(0x1A1D3D), Color.Hex(0x221A3A),
            Color.Hex(0x281832)),
    });
}
