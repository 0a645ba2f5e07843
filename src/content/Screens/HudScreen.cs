using Kestrun.Scripts;
using Plinkara.Scripts.GUIScripts.Buttons;
using Plinkara.Scripts.GUIScripts.InGameGUI;
using static Bumpvale.Content.Localized;
using static Bumpvale.Content.ScreenParts;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The HUD: the score above the playfield, and the help and the rewarded actions below it.</summary>
static class HudScreen
{
    // The camera sets the playfield half a banner higher than the lower edge of this room, which leaves the top bar's.
    const float RoomAboveField = 292;

    // The count of balls hangs this far below the floor.
    const float BallCountHeight = 86;

    const float VideoButtonWidth = 230;
    const float VideoButtonHeight = 108;

    public static SceneObject Build(SceneObject tutorialMessage, PauseMenuSoundButton pauseSound)
    {
        var hud = new InGameGUI
        {
            _rectTopGameScreen = new("RoomAboveField") { Rect = AnchoredRect.Strip(anchorY: 1, 0, RoomAboveField) },
        };
        // The booster's button may be dragged anywhere but over the top bar, where it would hide the pause button.
        var boosterRoom = new SceneObject("BoosterRoom") { Rect = AnchoredRect.Fill(top: TopBarHeight) };
        var frame = Group("Frame", hud._rectTopGameScreen, boosterRoom);
        var adjuster = new UIGameScreenAdjuster
        {
            top = Pin("FieldTop", Anchor.Top, -TopBarHeight).Holding(ScoreBar(hud).At(Anchor.Bottom)),
            bottom = Pin("FieldBottom", Anchor.Bottom, 0)
                .Holding(ActionBar(hud, boosterRoom, out var extraBalls, out var sound)),
            bg = Group("Field", tutorialMessage),
        };
        var screen = Group("Hud", frame.With(adjuster), adjuster.bg, adjuster.top, adjuster.bottom);

        // Outside the screen, which the shop hides while the offer may still be waiting for its count.
        return Group("HudRoot", screen.With(hud)).With(new ExtraBallsRewardButton
        {
            _rootTransform = extraBalls,
            _getRewardButton = extraBalls.Require<Button>(),
            _extraBallsCountLabel = extraBalls.GetInChildren<Text>()!,
            _rewardedWaitComponent = extraBalls.Require<RewardedWaitComponent>(),
            _adsSettings = ScreenAssets.Advertisement,
            _soundButton = sound,
            _pauseMenuSoundButton = pauseSound,
        });
    }

    static SceneObject Pin(string name, Vector2 anchor, float y) => new SceneObject(name).Sized(0, 0).At(anchor, 0, y);

    static SceneObject ScoreBar(InGameGUI hud) => TopBar(
        IconButton(Icons.Pause, hud.OnPauseButtonClick).At(Anchor.Left, Margin).OnBackKey(),
        Caption("txt_best_label", 30, Palette.Muted, FontWeight.Medium)
            .Sized(190, 40)
            .At(Anchor.Left, 174, 26)
            .AlignedLeft(),
        Number(50).Sized(190, 62).At(Anchor.Left, 174, -19).AlignedLeft().With(new HighScoreText()),
        Number(116).Named("Score").Sized(340, 150).With(new ScoreText()),
        Purse());

    static SceneObject ActionBar(
        InGameGUI hud, SceneObject boosterRoom, out SceneObject extraBalls, out SoundButton sound) =>
        new SceneObject("ActionBar").Sized(PageWidth, VideoButtonHeight).At(Anchor.Top, 0, -BallCountHeight).Holding(
            IconButton(Icons.Help, hud.OnTutorialButtonClick).At(Anchor.Left, Margin),
            // Between volleys it has the middle, which the fast-forward control takes during them.
            VideoButton("Undo", Icons.Undo, hud.Undo).Out(out hud._btnUndo).Hidden(),
            RoundSoundButton().At(Anchor.Right, -Margin).Out(out sound),
            VideoButton("ExtraBalls", null).WaitsForVideo().At(Anchor.Right, -Margin).As(out extraBalls),
            BoosterButtons.Movable(boosterRoom).At(Anchor.Left, 162));

    /// <summary>The sign of a video, and after it what the video earns: the icon or, without one, the label.</summary>
    static SceneObject VideoButton(string name, Sprite? icon, Action? onClick = null)
    {
        var button = TextButton("", ButtonStyle.Positive, onClick)
            .Named(name)
            .Sized(VideoButtonWidth, VideoButtonHeight)
            .Set<Text>(label => label.SceneObject.Rect = AnchoredRect.Fill(left: 92, right: 28, bottom: 9))
            .Holding(Icon(Icons.Play, 46, Palette.Night).At(Anchor.Left, 44, 4));
        return icon is null ? button : button.Holding(Icon(icon, 60, Palette.Night).At(Anchor.Right, -54, 4));
    }
}
