using VXKit.RemoteConfig;

namespace QuorvantSDK;

// The remote settings of the reward bonus. The end-game popup uses those of the mid-game popup.
public sealed partial class RewardBonusController
{
    const string CoinCounter = "+{0}<sprite=0>";

    public static readonly RemoteCachedVariable<bool> inactivityBonusEnabled =
        new("rewardbonus_inactivity_bonus_enabled", true);

    public static readonly RemoteCachedVariable<bool> endGameBonusEnabled =
        new("rewardbonus_end_game_bonus_enabled", true);

    public static readonly RemoteCachedVariable<bool> midGameBonusEnabled =
        new("rewardbonus_mid_game_bonus_enabled", true);

    public static readonly RemoteCachedVariable<int> MidGameReplaceNthInter =
        new("rewardbonus_mid_game_inters_to_show_popup", 3);

    public static readonly RemoteCachedVariable<int> EndGameReplaceNthInter =
        new("rewardbonus_end_game_inters_to_show_popup", 5);

    public static readonly RemoteCachedVariable<string> MidGamePopupHeadline =
        new("rewardbonus_mid_game_popup_headline", "Bonus coins!");

    public static readonly RemoteCachedVariable<string> MidGamePopupBody =
        new("rewardbonus_mid_game_popup_body", "Claim your bonus by watching an ad and get");

    public static readonly RemoteCachedVariable<string> MidGamePopupCoinCounter =
        new("rewardbonus_mid_game_popup_coin_counter", CoinCounter);

    /// <summary>Seconds until the close button shows.</summary>
    public static readonly RemoteCachedVariable<float> MidGamePopupCloseDelay =
        new("rewardbonus_mid_game_popup_close_delay", 3);

    public static readonly RemoteCachedVariable<bool> MidGameExpirityTimerEnabled =
        new("rewardbonus_mid_game_expirity_timer_enabled", false);

    /// <summary>Seconds until the popup dismisses its offer.</summary>
    public static readonly RemoteCachedVariable<float> MidGameExpirityTime =
        new("rewardbonus_mid_game_expirity_time", 20);

    /// <summary>The minutes of absence that earn the bonus, and the minutes until the first reminder.</summary>
    public static readonly RemoteCachedVariable<int> InactivityDelay = new("rewardbonus_inactivity_delay", 240);

    /// <summary>Minutes until the second reminder; 0 for none.</summary>
    public static readonly RemoteCachedVariable<int> InactivityDelay2 = new("rewardbonus_inactivity_delay_2", 1440);

    /// <summary>Minutes until the third reminder; 0 for none.</summary>
    public static readonly RemoteCachedVariable<int> InactivityDelay3 = new("rewardbonus_inactivity_delay_3", 4320);

    public static readonly RemoteCachedVariable<string> InactivityPushText =
        new("rewardbonus_inactivity_push_text", "You have a special reward ready to claim!");

    public static readonly RemoteCachedVariable<string> InactivityPopupHeadline =
        new("rewardbonus_inactivity_popup_headline", "Welcome Back!");

    public static readonly RemoteCachedVariable<string> InactivityPopupBody =
        new("rewardbonus_inactivity_popup_body", "Watch an ad to claim your bonus and receive");

    public static readonly RemoteCachedVariable<string> InactivityPopupCoinCounter =
        new("rewardbonus_inactivity_popup_coin_counter", CoinCounter);

    /// <summary>
    /// A bool, int, float or text that is read afresh each time: from the server's game variables if they have it in a
    /// fitting type, else from remote configuration, else the default.
    /// </summary>
    public sealed record RemoteCachedVariable<T>(string key, T defaultValue, bool useDefaultOnly = false)
    {
        // One for each app, because a new one would rewrite and save its stored copy at every read.
        readonly AppLocal<FirebaseRemoteCachedValue<T>> _remote = new(() => new(key, defaultValue));

        public T Value => useDefaultOnly ? defaultValue : ServerValue switch
        {
            T value => value,
            // The server's whole numbers arrive as ints, whatever they are meant for.
            int whole when (float)whole is T widened => widened,
            _ => _remote.Value.Value,
        };

        object? ServerValue => QuorvantRemoteConfig.instance?.GetValue<object?>(key, null);
    }
}
