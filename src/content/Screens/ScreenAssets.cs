using KorvelSDK.Variables;
using Plinkara.Scripts.SettingsAssets;

namespace Bumpvale.Content;

/// <summary>The variables that tell the services which screen is showing, and the screens' settings.</summary>
public static class ScreenAssets
{
    public static readonly SharedAsset<BoolVariable> IsMainMenuActive = Flag(nameof(IsMainMenuActive));

    public static readonly SharedAsset<BoolVariable> IsTutorialActive = Flag(nameof(IsTutorialActive));

    public static readonly SharedAsset<BoolVariable> IsOneMoreChanceActive = Flag(nameof(IsOneMoreChanceActive));

    public static readonly SharedAsset<BoolVariable> GamePaused = Flag(nameof(GamePaused));

    public static readonly SharedAsset<AdvertisementSettings> Advertisement =
        new(() => new() { _defaultRewardVideoExtraBallCount = 5 });

    static SharedAsset<BoolVariable> Flag(string name) => new(() => new() { Name = name });
}

/// <summary>The sorting orders of the game scene's canvases.</summary>
static class ScreenOrder
{
    public const int Hud = 0;
    public const int VolleyControls = 1;
    public const int Menus = 2;
    public const int OneMoreChance = 3;
}
