/*
 * Builds the pause dialog and the two questions that guard restart and home. A click on either
 * button activates its question, whose Replacing component hides the pause card; closing the
 * question brings the card back. The sound switch is made separately by SoundSwitch, because the
 * HUD needs it too, and Build only places it in the card.
 */
using Kestrun.Scripts;
using Plinkara.Scripts;
using Plinkara.Scripts.GUIScripts.Buttons;
using Plinkara.Scripts.GUIScripts.PauseGUI;
using static Bumpvale.Content.Localized;
using static Bumpvale.Content.ScreenParts;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The pause screen. Restart and home give up the running game, so each asks first.</summary>
static class PauseScreen
{
    const float RoundSize = 150;

    public static SceneObject Build(GUIManager gui, PauseMenuSoundButton sound)
    {
        var pause = new PauseGUI { gamePaused = ScreenAssets.GamePaused };
        var reload = new ReloadButton();
        // The buttons' lambdas capture these variables and read them on a click, so they may be
        // assigned after the dialog that holds the buttons.
        SceneObject askRestart = null!, askHome = null!;
        var screen = Dialog(
                "Pause",
                Title("txt_paused"),
                Gap(8),
                PrimaryButton("txt_resume", pause.OnCloseButtonClick).OnBackKey(),
                sound.SceneObject,
                SideBySide(
                    56,
                    IconButton(Icons.Restart, () => askRestart.Active = true, ButtonStyle.Raised, RoundSize),
                    IconButton(Icons.Home, () => askHome.Active = true, ButtonStyle.Raised, RoundSize),
                    IconButton(ScreenArt.Gear, gui.ShowSettingsGUI, ButtonStyle.Raised, RoundSize)))
            .With(pause, reload)
            .As(out reload._panelGui);
        // Must match the name that Modal gives its card. A null would get through here and fail
        // only when a question opens.
        var card = screen.Find("Card")!;
        askRestart = Question("txt_restart_title", "txt_restart", reload.OnClick, card);
        askHome = Question("txt_leave_title", "txt_leave", reload.OnClickHome, card);
        // The questions hang on the screen beside the card, not in it; hiding the card would
        // otherwise hide them as well.
        return screen.Holding(askRestart, askHome);
    }

    public static PauseMenuSoundButton SoundSwitch()
    {
        // Taken before the second caption is added, while the button has a single text.
        var button = RaisedButton("txt_sound_on").Named("PauseSound").Out(out Text whenOn);
        button.Add(Caption("txt_sound_off", 50, Palette.Muted)
            .Placed(AnchoredRect.Fill(left: 28, bottom: 9, right: 28))
            .Out(out Text whenOff));
        // Attach returns the component, through whose SceneObject Build reaches the button.
        return button.Attach(new PauseMenuSoundButton
        {
            _soundMuteButton = button.Require<Button>(),
            _backgroundImage = button.Require<Image>(),
            _soundOnLabel = whenOn,
            _soundOffLabel = whenOff,
            _soundOnColor = Palette.Raised,
            _soundOffColor = Palette.Board,
        });
    }

    /// <summary>Takes the place of the card below it, whose edge its dimmer would otherwise leave in sight.</summary>
    static SceneObject Question(string titleKey, string answerKey, Action onYes, SceneObject cardBelow)
    {
        SceneObject question = null!;
        // Close + onYes joins two delegates that run in order, so the question is closed and the
        // card is back before the restart or the way home begins.
        return question = Dialog(
                "Question",
                Title(titleKey),
                BodyCopy("txt_game_will_end"),
                Gap(8),
                PrimaryButton(answerKey, Close + onYes),
                RaisedButton("txt_cancel", Close).OnBackKey())
            .With(new Replacing(cardBelow));

        void Close() => question.Active = false;
    }

    /// <summary>Hides the object below for as long as its own is shown.</summary>
    sealed class Replacing(SceneObject below) : Component
    {
        /// <summary>
        /// For example, restart shows its question and this hides the card; cancel runs Close, and
        /// OnDisabled shows the card again.
        /// </summary>
        protected override void OnEnabled() => below.Active = false;

        protected override void OnDisabled() => below.Active = true;
    }
}
