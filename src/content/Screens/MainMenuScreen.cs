/*
 * Builds the main menu page from a top bar and a column of logo, best score and buttons. The
 * components come first, so that their methods can serve as click handlers, and are then attached
 * to the page or to the button they belong to. The GUICanvas on the page starts the entrance
 * effects of the widgets below it.
 */
using Kestrun.Scripts.AddOns.Views;
using Plinkara.Scripts;
using Plinkara.Scripts.GUIEffects;
using Plinkara.Scripts.GUIScripts.Buttons;
using Plinkara.Scripts.GUIScripts.MainMenuGUI;
using static Bumpvale.Content.Localized;
using static Bumpvale.Content.ScreenParts;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The main menu: the logo, the best score, and the ways to a game, the shop and the settings.</summary>
static class MainMenuScreen
{
    const float Spacing = 32;
    /// <summary>
    /// Two halves and the gap between them add up to ButtonWidth, so settings and rate line up with
    /// the buttons above.
    /// </summary>
    const float HalfWidth = (ButtonWidth - Spacing) / 2;

    public static SceneObject Build(GUIManager gui)
    {
        var menu = new MainMenuGUI { isMainMenuActive = ScreenAssets.IsMainMenuActive };
        var (play, rate) = (new PlayButton(), new RateButton());
        // Taken out as a variable because the best score component sits on this same label and
        // needs its Text.
        var best = Label("", 52, Palette.Muted, FontWeight.Medium).Out(out Text bestText);
        // The delays of 0, 0.06, 0.12 and 0.16 seconds make the buttons pop in one after another,
        // from play down to rate.
        return Page(
                "MainMenu",
                TopBar(BoosterButtons.Fixed().At(Anchor.Left, Margin), Purse()),
                Column(
                    Spacing,
                    Column(0, Logo.Build(), best.With(new PK_UiText_BestScore { _scoreText = bestText })).FadesIn(),
                    Gap(70),
                    PrimaryButton("txt_play", play.OnClick)
                        .Sized(ButtonWidth, 186)
                        .Set<Text>(label => label.FontSize = 76)
                        .With(play)
                        .PopsIn(),
                    SecondaryButton("txt_ball_skins", menu.OnShopButtonClick).PopsIn(0.06f),
                    SideBySide(
                        Spacing,
                        Small(SecondaryButton("txt_settings", gui.ShowSettingsGUI)).PopsIn(0.12f),
                        Small(SecondaryButton("txt_rate", rate.OnClick)).With(rate).PopsIn(0.16f))))
            .With(menu, new GUICanvas());
    }

    // Narrower margins than a full button's, which a long word such as the Ukrainian for settings needs.
    static SceneObject Small(SceneObject button) => button.Sized(HalfWidth, 128).Set<Text>(label =>
    {
        label.FontSize = 44;
        // Leaves HalfWidth - 28 for the text.
        label.SceneObject.Rect = AnchoredRect.Fill(left: 14, right: 14, bottom: 9);
    });
}
