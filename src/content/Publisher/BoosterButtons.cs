/*
 * Builds the booster button, in a draggable and a fixed form, and the holder that decides whether
 * it may show. The holder watches the game's shared state and writes its verdict, inverted, into
 * IsMuted, which each button reads. A button has an outer view that stays active and an inner face
 * that the animator's states show, scale and switch off. The button component selects the states
 * by name, so those names must match its constants.
 */
using KorvelSDK.Variables;
using Quorvant.Meta;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The coin booster in the game's screens: its button, and the object that says when the button may show.</summary>
static class BoosterButtons
{
    const float Width = 246;
    const float Height = 104;
    const float PulsesPerSecond = 1.5f;
    const string ClosedState = "Closed";

    /// <summary>The holder outlives the scene and the buttons do not, so this variable is all that they share.</summary>
    static readonly SharedAsset<BoolVariable> IsMuted = new(() => new() { Name = "MuteQvBooster", _value = true });

    public static SceneObject Holder()
    {
        // These are the shared variables that the screens and the board write to; the holder only
        // receives them and needs no reference to a scene object.
        var holder = new QuorMetaBoosterHolder
        {
            isMainMenuActive = ScreenAssets.IsMainMenuActive,
            isTutorialActive = ScreenAssets.IsTutorialActive,
            isOneMoreChanceActive = ScreenAssets.IsOneMoreChanceActive,
            isAiming = BoardAssets.IsAiming,
            gamePaused = ScreenAssets.GamePaused,
            gameStarted = BoardAssets.GameStarted,
            minGamesToPlayUnlock = RemoteTuning.MinGamesToPlayUnlock,
            minGamesToAutoOpenPopup = RemoteTuning.MinGamesToAutoOpenPopup,
        };
        // Visible means not muted. The variable starts as true, so buttons stay muted until the
        // holder first reports that the icon is visible.
        holder.isIconVisible.Add(isVisible => IsMuted.Value.Value = !isVisible);
        // The holder looks at each physics step, and a paused game has none.
        holder.isGamePaused.Add(_ => holder.ValidateState());
        return new SceneObject(nameof(QuorMetaBoosterHolder)).With(holder);
    }

    /// <summary>A button that the player can drag anywhere within the area.</summary>
    public static SceneObject Movable(SceneObject area) =>
        Build(isDraggable: true).With(new Draggable { safeAreaRectangle = area });

    public static SceneObject Fixed() => Build(isDraggable: false);

    static SceneObject Build(bool isDraggable)
    {
        // The button component comes first, so that the widgets below can be stored in its fields
        // as they are made.
        var button = new CoinBoosterButton { muteQvBooster = IsMuted, _dragable = isDraggable };
        var face = Clickable(Shapes.Pill, Palette.Panel)
            .Named("Booster")
            .Sized(Width, Height)
            .Out(out button._button)
            .Holding(
                Icon(Shapes.Outline(Height / 2, 4), 0, Palette.Gold).Placed(AnchoredRect.Fill()),
                BoosterArt.Emblem(50).At(Anchor.Left, 20).Out(out button._arrow),
                Label(CoinBoosterButton.DEFAULT_TIMER_TEXT, 42)
                    .Placed(AnchoredRect.Fill(left: 110, bottom: 14, right: 20, top: 14))
                    .Set<Text>(text => text.Wraps = true)
                    .Out(out button._timerText));
        // The animator and the button component go on the outer view, not the face. The closed
        // state deactivates the face, and components on it would stop with it and could not open
        // it again.
        button._animator = Motion(face);
        button._mainView = new SceneObject(nameof(CoinBoosterButton)).Sized(Width, Height).Holding(face);
        return button._mainView.With(button._animator, button);
    }

    static Animator Motion(SceneObject face)
    {
        // The face starts hidden, and the canvas group on it lets the states turn tapping on and
        // off without touching the outer view.
        var group = face.Hidden().Attach(new CanvasGroup());
        // The pulse state lasts this long, so progress times this is the time elapsed in seconds,
        // and times PulsesPerSecond the number of pulses: 2 seconds in, that is 3. Abs keeps the
        // scale from falling below 1.
        const float PulseSeconds = CoinBoosterData.ExpiringPeriod;
        return new()
        {
            UsesUnscaledTime = true,
            States =
            [
                Open(CoinBoosterButton.ShowState, 0.3f, Ease.OutBack),
                Open(CoinBoosterButton.PulseState, PulseSeconds, progress =>
                    1 + 0.08f * MathF.Abs(Ease.ThereAndBack(progress * PulseSeconds * PulsesPerSecond))),
                Open(CoinBoosterButton.ExplodeState, 0.3f, progress => 1 + 0.3f * Ease.ThereAndBack(progress)),
                new(CoinBoosterButton.HideState, 0.15f, progress => face.LocalScale = new(1 - Ease.In(progress)))
                {
                    // Taps are refused as soon as hiding starts, not when the face has gone 0.15
                    // seconds later.
                    OnEnter = () => group.Interactable = false,
                    Next = ClosedState,
                },
                new(ClosedState, 0, _ => face.Active = false),
            ],
        };

        // Any opening state can follow a closed or half-hidden one, so each switches the face and
        // its taps back on. The explode state is built here too, and so leaves the face active
        // when it ends.
        AnimationState Open(string name, float seconds, Func<float, float> scale) =>
            new(name, seconds, progress => face.LocalScale = new(scale(progress)))
            {
                OnEnter = () => face.Active = group.Interactable = true,
            };
    }
}
