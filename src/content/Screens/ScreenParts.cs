using Plinkara.Scripts;
using Plinkara.Scripts.GUIEffects;
using Plinkara.Scripts.GUIScripts.Buttons;
using Plinkara.Scripts.GUIScripts.InGameGUI;
using static Bumpvale.Content.Localized;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The pieces and the finishing touches that the game's screens have in common.</summary>
static class ScreenParts
{
    /// <summary>The width that the screens are laid out for. A wider screen leaves room at both sides.</summary>
    public const float PageWidth = 1080;

    public const float Margin = 40;
    public const float TopBarHeight = 190;
    public const float RoundButtonSize = 104;

    const float CoinFlightSeconds = 1;

    static readonly Template FlyingCoin = new("FlyingCoin", () =>
    {
        var coin = Icon(Look.Coin, 110).Out(out Image image);
        AnimationState flight = new("Fly", CoinFlightSeconds, progress =>
        {
            coin.LocalScale = new(Ease.OutBack(Maths.Clamp01(4 * progress)));
            image.Alpha = 1 - Maths.InverseLerp(0.7f, 1, progress);
        });
        return coin.With(new Animator { States = [flight], DefaultState = flight.Name });
    });

    /// <summary>A screen that hides all behind it, with its content clear of the notch and the banner.</summary>
    public static SceneObject Page(string name, params ReadOnlySpan<SceneObject> children)
    {
        var content = Group("Content", children).Placed(
            new() { AnchorMin = Anchor.Bottom, AnchorMax = Anchor.Top, SizeDelta = new(PageWidth, 0) });
        return Group(name, Box(Palette.Night), Group("SafeArea", content).With(new SafeAreaAdjust()));
    }

    /// <summary>A hidden card over a dimmer. It fades in also while the game stands still.</summary>
    public static SceneObject Dialog(string name, params ReadOnlySpan<SceneObject> children) =>
        Modal(children).Named(name).With(new FadeOnEnable()).Hidden();

    public static SceneObject TopBar(params ReadOnlySpan<SceneObject> children) =>
        new SceneObject("TopBar").Sized(PageWidth, TopBarHeight).At(Anchor.Top).Holding(children);

    /// <summary>The player's coins, at the right end of a bar.</summary>
    public static SceneObject Purse() => Icon(Shapes.Pill, 0, Palette.Panel)
        .Named("Purse")
        .Sized(250, 92)
        .At(Anchor.Right, -Margin)
        .Holding(
            Icon(Look.Coin, 56).At(Anchor.Left, 20),
            Number(50).Placed(AnchoredRect.Fill(left: 84, right: 24)).With(new CoinText()));

    /// <summary>A label that shrinks as far as a long number needs.</summary>
    public static SceneObject Number(float size, Color? color = null) =>
        Label("0", size, color).Set<Text>(text => text.MinScale = 0.3f);

    /// <summary>A gold button that pays coins for a video, and lets one fly.</summary>
    public static SceneObject CoinsForVideo(Action? onClick = null) => RewardButton("txt_get_coins", onClick)
        .Sized(ButtonWidth, 146)
        .WaitsForVideo(Caption("txt_waiting_for_video", 44, Palette.Muted, FontWeight.Medium).Sized(440, 60))
        .With(new CoinEffectSpawner
        {
            coinTemplate = FlyingCoin,
            destroyTime = CoinFlightSeconds,
            moveUpVelocity = 260,
        });

    /// <summary>Covers the button, which must have its size, with a spinner while no video is ready.</summary>
    public static SceneObject WaitsForVideo(this SceneObject button, params ReadOnlySpan<SceneObject> besideSpinner)
    {
        // A little larger than the button's face, whose bright edge would otherwise show around it.
        var area = AnchoredRect.Fill(left: -2, bottom: 7, right: -2, top: -2);
        var cover = Box(Palette.Raised, cornerRadius: 0.34f * button.Rect.SizeDelta.Y)
            .Named("WaitingForVideo")
            .Placed(area)
            .Holding(SideBySide(16, [Spinner(52), .. besideSpinner]));
        return button.Holding(cover.Hidden()).With(new RewardedWaitComponent { _obj = cover });
    }

    /// <summary>A round button that switches the sound.</summary>
    public static SceneObject RoundSoundButton()
    {
        var sound = new SoundButton
        {
            soundEnabled = Icon(Icons.SoundOn, 58, Palette.Ink),
            soundDisabled = Icon(Icons.SoundOff, 58, Palette.Muted),
        };
        return Clickable(Shapes.Pill, Palette.Panel, sound.OnClick)
            .Named("Sound")
            .Sized(RoundButtonSize, RoundButtonSize)
            .With(sound)
            .Holding(sound.soundEnabled, sound.soundDisabled);
    }

    /// <summary>The back key clicks this button too.</summary>
    public static SceneObject OnBackKey(this SceneObject button) => button.With(new BackKeyButton());

    public static SceneObject AlignedLeft(this SceneObject label) =>
        label.Set<Text>(text => text.Alignment = Anchor.Left);

    /// <summary>Grows into place this many seconds after the <see cref="GUICanvas"/> above it is shown.</summary>
    public static SceneObject PopsIn(this SceneObject widget, float delay = 0) =>
        widget.Spawning(new Enlarge { enlargmentVelocity = 5, maxDilatationOffset = 0.07f }, delay);

    /// <summary>Fades in this many seconds after the <see cref="GUICanvas"/> above it is shown.</summary>
    public static SceneObject FadesIn(this SceneObject widget, float delay = 0) =>
        widget.Spawning(new FadeIn { animationVelocity = 4 }, delay);

    /// <summary>Gives every button on or below the object the click sound.</summary>
    public static SceneObject WithClickSounds(this SceneObject root)
    {
        foreach (var button in root.GetAllInChildren<Button>(includeInactive: true))
            button.OnClick.Add(() => SoundsManager.instance?.PlayButtonAudio());
        return root;
    }

    static SceneObject Spawning(this SceneObject widget, GUIEffect effect, float delay) =>
        widget.With(effect, new GUIElement { secondsToWaitToStart = delay, spawnEffects = [effect] });
}
