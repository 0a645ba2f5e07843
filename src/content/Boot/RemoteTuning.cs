using KorvelSDK.RemoteConfig;
using KorvelSDK.Variables;

namespace Bumpvale.Content;

/// <summary>
/// The shared variables that can be tuned after release. Each name must also stand in <c>remote-config.json</c>, or its
/// variable becomes 0, empty or false.
/// </summary>
public static class RemoteTuning
{
    /// <summary>The coin booster's icon may appear after more games than this.</summary>
    public static readonly SharedAsset<IntVariable> MinGamesToPlayUnlock =
        new(() => new() { Name = nameof(MinGamesToPlayUnlock), _value = 1 });

    /// <summary>The coin booster's offer may open by itself after more games than this.</summary>
    public static readonly SharedAsset<IntVariable> MinGamesToAutoOpenPopup =
        new(() => new() { Name = nameof(MinGamesToAutoOpenPopup), _value = 2 });

    public static readonly SharedAsset<RemoteGameConfig> Config = new(() => new()
    {
        Name = nameof(RemoteGameConfig),
        intVariables =
        [
            new("booster_min_games_to_unlock", MinGamesToPlayUnlock),
            new("booster_min_games_to_auto_open", MinGamesToAutoOpenPopup),
        ],
    });
}
