/*
 * Builds the meta layer's canvas, the booster offer, the confirmation of an active booster and the
 * notification strip. Each popup has an outer object, which carries the animator and the popup
 * component and stays active, and an inner window or strip, which is shown and hidden. Popping
 * makes the animator for the two windows and Sliding the one for the strip. The popup components
 * play states by name; leaving states continue by themselves into Gone, which deactivates the
 * inner object. Unscaled time keeps all of this moving while the game is paused.
 */
using Plinkara.Scripts;
using Quorvant.Meta;
using static Bumpvale.Content.Localized;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The meta layer's canvas and its popups. All of them also move above a paused game.</summary>
static class MetaPopups
{
    /// <summary>Above the game's screens, below the reward bonuses.</summary>
    const int SortingOrder = 400;

    /// <summary>The popups lie in the safe area, but a dimmer must reach past it to the screen's edges.</summary>
    const float DimmerOverhang = 600;

    /// <summary>
    /// Also the distance the strip travels when it is swiped to the side, so it always moves by its
    /// full width.
    /// </summary>
    const float StripWidth = 1000;
    const float StripHeight = 176;
    const float StripMargin = 10;
    /// <summary>
    /// Reached only through Next after a leaving state, so no popup component needs to know the
    /// name.
    /// </summary>
    const string GoneState = "Gone";

    public static readonly Template<QuorMetaContainer> Container = new(nameof(QuorMetaContainer), () =>
        ScreenCanvas("", SortingOrder, Group("SafeArea").With(new SafeAreaAdjust())).With(new QuorMetaContainer()));

    public static readonly Template<CoinBoosterPopup> Offer = new(nameof(CoinBoosterPopup), () =>
    {
        // The close button's helper is created here because the popup needs it and the decline
        // button carries it. Back key and decline button both end in Hide.
        var popup = new CoinBoosterPopup { _closeButton = new() };
        var card = Card(
            Title("txt_booster_title"),
            BoosterArt.Emblem(200),
            Paragraph("", 52).Out(out popup._descriptionText),
            Gap(0),
            PositiveButton("txt_booster_accept", popup.Confirm),
            QuietButton("txt_booster_decline", popup.Hide)
                .OnBackKey()
                .With(popup._closeButton)
                .Out(out popup._closeButtonComp));
        popup._window = Group("Window", FullDimmer(), card).WithClickSounds();
        // Needs the finished window and card, since the states capture them. The animator then
        // goes on the object around the window, where Gone cannot switch it off.
        popup._animator = Popping(popup._window, card, CoinBoosterPopup.ShowState, CoinBoosterPopup.HideState);
        return Group("", popup._window).With(popup._animator, popup);
    });

    public static readonly Template<CoinBoosterConfirmationPopup> Confirmation = new(
        nameof(CoinBoosterConfirmationPopup),
        () =>
        {
            var popup = new CoinBoosterConfirmationPopup();
            var card = Card(
                Title("txt_booster_active"),
                BoosterArt.Emblem(200),
                Label("", 132, Palette.Gold).Out(out popup._timerText),
                BodyCopy("txt_booster_active_body").Out(out popup._descriptionText));
            // The window itself is the button, so there is no separate close button: a tap on it
            // or the back key calls Hide.
            var window = Group("BoosterActive", FullDimmer(), card)
                .With(new Button { ShowsState = false, OnClick = { popup.Hide } })
                .OnBackKey();
            popup._animator = Popping(
                window, card, CoinBoosterConfirmationPopup.ShowState, CoinBoosterConfirmationPopup.HideState);
            return Group("", window).With(popup._animator, popup);
        });

    public static readonly Template<NotificationsPopup> Notification = new(nameof(NotificationsPopup), () =>
    {
        // One sound source serves the popup, which holds it to play it, and Sliding, which sets
        // its muting.
        var popup = new NotificationsPopup { _notificatiomSound = new() { Clip = BoosterArt.Expired } };
        // Placed at its resting position, which Sliding reads as the point to arrive at and leave
        // from.
        var strip = Box(Palette.Raised, 52)
            .Named("Strip")
            .Placed(AnchoredRect.At(Anchor.Top, 0, -StripMargin, StripWidth, StripHeight))
            .With(new SwipeToClose
            {
                OnSwipeUp = { popup.CloseSwipeUp },
                OnSwipeLeft = { popup.CloseSwipeLeft },
                OnSwipeRight = { popup.CloseSwipeRight },
                OnClicked = { popup.OpenBoosterPopup },
            })
            .Holding(
                BoosterArt.Emblem(88).At(Anchor.Left, 32),
                RemoteLine(Label("", 48), 60).At(Anchor.TopLeft, 210, -24).Out(out popup._notificationTitle),
                RemoteLine(Label("", 35, weight: FontWeight.Medium), 72)
                    .At(Anchor.BottomLeft, 210, 18)
                    .Out(out popup._notificationText));
        popup._animator = Sliding(strip, popup._notificatiomSound);
        return Group("", strip).With(popup._animator, popup._notificatiomSound, popup);
    });

    /// <summary>
    /// Negative insets push each edge 600 units beyond the parent, which here is the safe area.
    /// </summary>
    static SceneObject FullDimmer() =>
        Dimmer().Placed(AnchoredRect.Fill(-DimmerOverhang, -DimmerOverhang, -DimmerOverhang, -DimmerOverhang));

    /// <summary>
    /// The texts come from outside, so tags are off and long lines may wrap within a fixed width
    /// and height.
    /// </summary>
    static SceneObject RemoteLine(SceneObject label, float height) => label
        .Sized(ContentWidth, height)
        .Set<Text>(text => (text.Alignment, text.Wraps, text.HasTags) = (Anchor.Left, true, false));

    // While it leaves, the window still stops the pointer, so that a second tap neither acts nor reaches the board.
    static Animator Popping(SceneObject window, SceneObject card, string show, string hide)
    {
        var group = window.Hidden().Attach(new CanvasGroup());
        return new()
        {
            UsesUnscaledTime = true,
            States =
            [
                new(show, 0.25f, progress => Pose(Ease.Out(progress), Ease.OutBack(progress)))
                {
                    // Undoes what the two closing states did: Gone deactivated the window and
                    // hiding turned off its taps. Without both, a popup shown a second time would
                    // stay invisible or dead.
                    OnEnter = () => window.Active = group.Interactable = true,
                },
                new(hide, 0.15f, progress => Pose(1 - progress, 1 - progress))
                {
                    OnEnter = () => group.Interactable = false,
                    Next = GoneState,
                },
                new(GoneState, 0, _ => window.Active = false),
            ],
        };

        // Growth 0 gives a scale of 0.85 and growth 1 gives full size. While showing, the card's
        // growth follows OutBack and may pass full size before it settles, but the opacity follows
        // Out and does not. While hiding, both run from 1 to 0.
        void Pose(float opacity, float growth) => (group.Alpha, card.LocalScale) = (opacity, new(0.85f + 0.15f * growth));
    }

    static Animator Sliding(SceneObject strip, SoundSource sound)
    {
        var group = strip.Hidden().Attach(new CanvasGroup());
        // Read once, while the strip is still at rest, because every pose is an offset from it;
        // read during a slide it would shift the resting place.
        var rest = strip.Rect.AnchoredPosition;
        // The strip's height plus its margin, 186, is just enough to bring its lower edge up to
        // the parent's upper edge.
        var above = new Vector2(0, StripHeight + StripMargin);
        return new()
        {
            UsesUnscaledTime = true,
            States =
            [
                new(NotificationsPopup.OpenState, 0.3f, progress => Pose(above, 1 - Ease.Out(progress)))
                {
                    // Share runs from 1 down to 0 here, so the strip starts above the edge and
                    // ends at rest.
                    OnEnter = Arrive,
                },
                Leaving(NotificationsPopup.CloseState, 0.3f, above),
                Leaving(NotificationsPopup.CloseSwipeUpState, 0.15f, above),
                Leaving(NotificationsPopup.CloseSwipeLeftState, 0.22f, new(-StripWidth, 0)),
                Leaving(NotificationsPopup.CloseSwipeRightState, 0.22f, new(StripWidth, 0)),
                new(GoneState, 0, _ => strip.Active = false),
            ],
        };

        // A strip that is still leaving must be switched off once, or it would take no further gesture.
        void Arrive()
        {
            strip.Active = false;
            strip.Active = group.BlocksPointer = true;
            // Read on each arrival, so a change of the sound setting counts from the next
            // notification on.
            sound.IsMuted = !SoundsManager.IsSoundEnabled;
        }

        // Unlike the popping windows, a leaving strip lets the pointer through at once, so that it
        // does not hold up play beneath it. Names and directions differ, but each exit ends in
        // Gone.
        AnimationState Leaving(string name, float seconds, Vector2 towards) =>
            new(name, seconds, progress => Pose(towards, Ease.In(progress)))
            {
                OnEnter = () => group.BlocksPointer = false,
                Next = GoneState,
            };

        // Share 0 is at rest and opaque, share 1 is fully moved and transparent. Halfway through a
        // swipe to the left, at 0.5, the strip stands 500 units left of its place at half opacity.
        void Pose(Vector2 offset, float share) =>
            (strip.Rect.AnchoredPosition, group.Alpha) = (rest + offset * share, 1 - share);
    }
}
