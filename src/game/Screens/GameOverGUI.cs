/*
 * Fills in the score and the best score each time the screen is enabled, and leads on to a video
 * for coins or to the shop. The click only requests the video; OnCoinVideoEnded pays once it is
 * reported as rewarded.
 */
using System.Globalization;
using Kestrun.Scripts.AddOns.Views;

namespace Plinkara.Scripts.GUIScripts.GameOverGUI;

/// <summary>The result of a lost game, with coins for a video once for each load of the scene.</summary>
public sealed class GameOverGUI : Published<GameOverGUI>, IGameGUI
{
    public const int REWARD = 20;

    public Text scoreText = null!;
    public Text highScoreText = null!;
    public Button GetCoinButton = null!;

    CoinEffectSpawner? effSpawner;

    public void Activate() => SceneObject.Active = true;

    public void Deactivate() => SceneObject.Active = false;

    public void OnGetCoinButtonClick()
    {
        if (GameAds.IsRewardedLoaded)
            GameAds.ShowRewarded("gameOverGetCoins", OnCoinVideoEnded);
    }

    public void OnBallShopClick()
    {
        Deactivate();
        GUIManager.instance.ShowShopGUI();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        effSpawner = GetCoinButton.Get<CoinEffectSpawner>();
    }

    /// <summary>
    /// The texts are read only here, so later changes wait for the next enabling.
    /// </summary>
    protected override void OnEnabled()
    {
        scoreText.Value = ScoreHandler.instance.score.ToString(CultureInfo.InvariantCulture);
        highScoreText.Value = PK_UiText_BestScore.Line;
    }

    void OnCoinVideoEnded(bool isRewarded)
    {
        if (!isRewarded)
            return;

        // Nothing here enables it again; an unrewarded video leaves it usable for another try.
        GetCoinButton.Interactable = false;
        CoinReward.Pay(REWARD, effSpawner);
    }
}
