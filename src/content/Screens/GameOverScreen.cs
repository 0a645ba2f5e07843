/*
 * Builds the hidden dialog that shows the score and high score after a lost game, with buttons to
 * play again, earn coins, go home or open the skins. The GameOverGUI and ReloadButton are made
 * first, because the buttons need their methods as handlers and the labels are written into their
 * fields. Both then join the dialog, which reload also keeps as its panel.
 */
using Plinkara.Scripts.GUIEffects;
using Plinkara.Scripts.GUIScripts.Buttons;
using Plinkara.Scripts.GUIScripts.GameOverGUI;
using static Bumpvale.Content.Localized;
using static Bumpvale.Content.ScreenParts;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The result of a lost game, and the ways on from it.</summary>
static class GameOverScreen
{
    const float Spacing = 28;
    /// <summary>
    /// The skins button gets what home and the gap leave: 132 + 28 + (ButtonWidth - 160) makes
    /// ButtonWidth, the width of the coin button above.
    /// </summary>
    const float HomeSize = 132;

    public static SceneObject Build()
    {
        var (gameOver, reload) = (new GameOverGUI(), new ReloadButton());

        // The effects' canvas holds no button: it would switch the spent coin button on again.
        var result = Column(
            0,
            Title("txt_game_over"),
            Number(230, Palette.Gold).Out(out gameOver.scoreText).PopsIn(0.15f),
            Label("", 52, Palette.Muted, FontWeight.Medium).Out(out gameOver.highScoreText).FadesIn(0.35f));
        return Dialog(
                "GameOver",
                result.With(new GUICanvas()),
                Gap(4),
                PrimaryButton("txt_play_again", reload.OnClick),
                CoinsForVideo(gameOver.OnGetCoinButtonClick).Out(out gameOver.GetCoinButton),
                SideBySide(
                    Spacing,
                    IconButton(Icons.Home, reload.OnClickHome, ButtonStyle.Raised, HomeSize).OnBackKey(),
                    RaisedButton("txt_ball_skins", gameOver.OnBallShopClick)
                        .Sized(ButtonWidth - HomeSize - Spacing, 140)))
            .With(gameOver, reload)
            .As(out reload._panelGui);
    }
}
