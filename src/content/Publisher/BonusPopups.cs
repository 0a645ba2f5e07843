/*
 * Builds the inactivity bonus and the mid or end of game bonus from one shared layout. Each public
 * method creates its controller with the SDK assets and passes it to Popup, whose helpers write
 * the widgets they create into the controller's fields. The controller is therefore only complete
 * once Popup has returned, and code that uses such a field, like the close button's setup, must
 * come afterwards. The panels start hidden and carry a UIPanel that names their controller.
 */
using QuorvantSDK;
using static Bumpvale.Content.Localized;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The look of the two reward-bonus popups.</summary>
static class BonusPopups
{
    /// <summary>
    /// Fixed, because the prize and the apology lie on top of each other in the same well; the card
    /// keeps its size whichever one shows.
    /// </summary>
    const float WellHeight = 280;
    const float WellContentWidth = 620;

    /// <summary>
    /// Later shapes cover earlier ones, so the large middle coin comes after the two small ones and
    /// lies in front.
    /// </summary>
    static readonly Sprite CoinBurst = new("coin-burst", new Vector2(200, 100), (p, _) =>
    {
        Coin(new(-44, -16), 54);
        Coin(new(44, -16), 54);
        Coin(new(0, -4), 82);
        Sparkle(new(-66, 30), 20, Palette.Rose);
        Sparkle(new(62, 34), 24, Palette.Mint);
        Sparkle(new(-90, -4), 12, Palette.Sky);
        Sparkle(new(90, 2), 13, Palette.Violet);

        void Coin(Vector2 centre, float size)
        {
            // A disc 2 units wider than the coin on every side, in the panel's colour, leaves a
            // rim that separates overlapping coins.
            p.FillCircle(centre, size / 2 + 2, Palette.Panel);
            p.Draw(Look.Coin, Rect.Around(centre, new(size)));
        }

        void Sparkle(Vector2 centre, float size, Color color)
        {
            // Eight points at steps of 45 degrees alternate between a long and a short radius,
            // which makes a star with four tips. For size 20 the radii are 10 and 3.
            Span<Vector2> points = stackalloc Vector2[8];
            for (int i = 0; i < points.Length; i++)
                points[i] = centre + new Vector2(0, size * (i % 2 == 0 ? 0.5f : 0.15f)).Rotated(45 * i);
            p.FillPolygon(points, color, rounding: 1);
        }
    });

    public static SceneObject Inactivity() => Popup(
        UIPopupInactivityBonusPanelData.PanelName,
        new UIPopupInactivityBonusPanelController
        {
            _ad = SdkAssets.Ads,
            _uiEvent = SdkAssets.Panels,
            _rewardBonus = SdkAssets.Bonuses,
        });

    public static SceneObject MidAndEndOfGame()
    {
        var popup = new UIPopupMidEndSessionsBonusController
        {
            _ad = SdkAssets.Ads,
            _uiEvent = SdkAssets.Panels,
            _rewardBonus = SdkAssets.Bonuses,
            _closeButtonTween = new() { UsesUnscaledTime = true },
            _closeButtonCanvasGroup = new(),
        };
        // The timer label is the footer argument, so it is created and stored in the controller
        // before Popup runs. The inactivity popup passes no footer and has no such line.
        var panel = Popup(
            UIPopupMidEndSessionsBonusPanelData.PanelName,
            popup,
            Label("", 40, Palette.Orange, FontWeight.Medium).Out(out popup.expirityTimerText));
        // Popup has just set _closeButton, so this cannot move above that call. The group goes
        // onto the button's own object, so fading it affects the close button alone.
        popup._closeButtonRect = popup._closeButton.SceneObject.With(popup._closeButtonCanvasGroup);
        return panel.With(popup._closeButtonTween);
    }

    /// <summary>
    /// The header, body and amount start empty and are left for the controller to fill. The generic
    /// parameter lets both controllers share this layout, since each has its own panel data type.
    /// </summary>
    static SceneObject Popup<T>(
        string name, UIPopupBonusPanelControllerBase<T> popup, params ReadOnlySpan<SceneObject> footer)
        where T : UIPopupBonusPanelData
    {
        // The close button is a child of the card but ignores its layout, so it sits in the corner
        // and takes no row of the column. Footer items land beneath the claim button.
        var card = Card(
        [
            Icon(CoinBurst, 220),
            Heading("").Out(out popup.headerText),
            BodyText("").Sized(WellContentWidth, 0).Out(out popup.bodyText),
            Box(Palette.Board, 48).Placed(new()).Sized(ButtonWidth, WellHeight).Holding(Prize(popup), Apology(popup)),
            ClaimButton(popup),
            .. footer,
            IconButton(Icons.Close, style: ButtonStyle.Raised, size: 96)
                .At(Anchor.TopRight, -32, -32)
                .With(new IgnoresLayout())
                .OnBackKey()
                .Out(out popup._closeButton),
        ]);
        // The shade lies outside the safe area group and so reaches the screen's edges. The
        // blocker is the last child, in front of the card, so that it can stop taps on everything
        // below once it is activated.
        return Group(
                name,
                // With the manager's lighter cover, it darkens as much as the game's own dimmer.
                Box(Color.Black.WithAlpha(0.6f)).Named("Shade"),
                Group("SafeArea", card).With(new UISafeArea()),
                Box(Color.Clear).Named("Blocker").Hidden().As(out popup._raycastBlocker))
            .With(popup, new UIPanel { containerType = PanelType.PopupModal, HasBack = true, controller = popup })
            .WithClickSounds()
            .Hidden();
    }

    /// <summary>
    /// The amount and the loading indicator share one position, so they are meant as alternatives,
    /// and the controller receives both to switch between them.
    /// </summary>
    static SceneObject Prize<T>(UIPopupBonusPanelControllerBase<T> popup) where T : UIPopupBonusPanelData => Group(
            "Prize",
            Label("", 124, Palette.Gold).Sized(WellContentWidth, 160).At(Anchor.Centre, y: 34)
                .Out(out popup._coinAmountLabel),
            SdkContainer.Loading(110, Palette.Gold).At(Anchor.Centre, y: 34).Out(out popup._loadingView),
            Caption("txt_bonus_paid_to", 34, Palette.Muted, FontWeight.Medium)
                .Sized(WellContentWidth, 48)
                .At(Anchor.Bottom, y: 34))
        .As(out popup._prizeRect);

    /// <summary>
    /// Neither this group nor the prize is hidden here, so the controller decides which one fills
    /// the well.
    /// </summary>
    static SceneObject Apology<T>(UIPopupBonusPanelControllerBase<T> popup) where T : UIPopupBonusPanelData => Group(
            "Error",
            Icon(Icons.Warning, 92, Palette.Rose).At(Anchor.Top, y: -34),
            Caption("txt_bonus_no_video", 38, weight: FontWeight.Medium)
                .Sized(WellContentWidth, 110)
                .At(Anchor.Bottom, y: 28)
                .Set<Text>(text => text.Wraps = true))
        .As(out popup._errorRect);

    /// <summary>
    /// Label, play icon and loading indicator are created first because three components refer to
    /// them: the popup, the claim button that recolours and swaps them, and the switcher that
    /// watches the play icon.
    /// </summary>
    static SceneObject ClaimButton<T>(UIPopupBonusPanelControllerBase<T> popup) where T : UIPopupBonusPanelData
    {
        var button = TextButton("", ButtonStyle.Reward, popup.OnClickClaim).Named("Claim").Out(out Text label);
        var play = Icon(Icons.Play, 60, Palette.Night);
        var loading = SdkContainer.Loading(56, Palette.Muted);
        // The label takes its width from its text, which is why it is sized with a width of 0
        // below. The row is centred as a whole, so icon and words stay in the middle for any
        // length of text.
        label.SetsWidth = true;
        popup._rewardedButtonLabel = label;
        popup._claimButton = new()
        {
            _buttonManager = SdkAssets.Buttons,
            _loadingIndicator = loading,
            _imageColorInfos =
                [new(button.Require<Image>()) { colorNormal = Palette.Gold, colorDisabled = Palette.Raised }],
            _textColorInfos = [new(label) { colorNormal = Palette.Night, colorDisabled = Palette.Muted }],
        };
        var content = SideBySide(18, play, loading, label.SceneObject.Placed(new()).Sized(0, 80));
        return button.Holding(content.At(Anchor.Centre, y: 4)).With(
            popup._claimButton,
            new UIButtonContentSwitcher { buttonExtension = popup._claimButton, disableWhenInactive = [play] });
    }
}
