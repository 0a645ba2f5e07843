/*
 * Builds the user interface for two consent flows: a pre-prompt with one canvas per variant, and a
 * holder with a GDPR panel and a do-not-sell panel. Each factory creates the controller component,
 * builds widgets around it, and stores the toggles, texts and containers that the controller needs
 * in its fields. Views and panels start hidden, so showing one is left to the controllers. Texts
 * that may be replaced from outside pass through Plain, which turns tags off.
 */
using VXKit.UserConsent;
using static Bumpvale.Content.Localized;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The looks of the tracking pre-prompt and of the in-house consent provider's panels.</summary>
public static class ConsentPanels
{
    /// <summary>
    /// Between the no-internet popup at 900 and the human check at 950.
    /// </summary>
    const int SortingOrder = 920;

    /// <summary>The server chooses a view by its variant's name.</summary>
    public static readonly Template<PreATT> PrePrompt = new(nameof(PreATT), () =>
    {
        // A further variant needs only an entry here, because the designs list is collected from
        // this array. Each entry must carry a PreATTView, or Require has nothing to find.
        SceneObject[] views =
        [
            PrePromptView("default", Icon(Icons.Lock, 170, Palette.Sky), "txt_pre_prompt_title"),
            PrePromptView("rewards", Icon(Look.Coin, 190), "txt_pre_prompt_rewards_title"),
        ];
        return new SceneObject("")
            .With(new PreATT { designs = [.. views.Select(view => view.Require<PreATTView>())] })
            .Holding(views);
    });

    public static readonly Template<UserConsentPanelHolder> Legacy = new(nameof(UserConsentPanelHolder), () =>
        ScreenCanvas("", SortingOrder, Gdpr().Hidden(), DoNotSell().Hidden()).With(new UserConsentPanelHolder()));

    /// <summary>
    /// Static fields are set in textual order and the factory of Legacy reads this one, so that
    /// factory must not run before this type is initialised.
    /// </summary>
    static readonly Template<GdprLinkButton> LinkLine = new("LinkLine", () =>
    {
        // The label fills the clickable row, so the whole width and all 48 units of height react,
        // not just the words.
        var line = Plain(Label("", 34, Palette.Muted, FontWeight.Medium)).Placed(AnchoredRect.Fill());
        var link = new GdprLinkButton { t = line.Require<Text>(), linkColor = Palette.Sky };
        return Clickable(null, Color.Clear, link.OnClick).Sized(ButtonWidth, 48).With(link).Holding(line);
    });

    static SceneObject PrePromptView(string variant, SceneObject picture, string titleKey)
    {
        // The variant name goes both into the view and onto its canvas, so the two agree.
        var view = new PreATTView { attVariantName = variant };
        // The default wording stands in the label from the start, and the view receives the Text
        // itself so that it can write another.
        var body = Plain(BodyText(PreATT.PRECONSENT_BODY_DEFAULT));
        view.description = body.Require<Text>();
        var modal = Modal(picture, Title(titleKey), body, Gap(4), PositiveButton("txt_consent_continue", view.Hide));
        return ScreenCanvas(variant, SortingOrder, modal).With(new CanvasGroup(), view).Hidden();
    }

    /// <summary>
    /// Two cards lie in one group as pages. Only the partners card is hidden, so the choices are
    /// what the player sees first once the panel is shown.
    /// </summary>
    static SceneObject Gdpr()
    {
        var panel = new GDPRPanel { _linkTemplate = LinkLine };
        var pages = Group("Pages");
        var mainText = Plain(Paragraph("", 36, Palette.Muted)).Sized(ButtonWidth + 20, 0).Out(out panel._textMain);
        var choices = Card(
            Title("txt_consent_title"),
            Scroller(540, 0, mainText),
            Purpose("txt_consent_analytics", out panel._toggleAnalytics, out panel._textAnalytics),
            Purpose("txt_consent_ads", out panel._toggleAds, out panel._textAds),
            PositiveButton("txt_consent_save", panel.Accept),
            QuietButton("txt_consent_partners", () => Turn(1)));
        var partners = Card(
            Title("txt_consent_partners"),
            OwnPolicy(),
            Scroller(960, 0).Out(out ScrollView list),
            RaisedButton("txt_consent_back", () => Turn(0)));
        // The scroller exists only after the partners card has been built, so its content can be
        // handed over no earlier than here.
        panel._linksContainer = list.Content;
        return Group("GdprPanel", Dimmer(), pages.Holding(choices, partners.Hidden())).With(panel);

        // Page numbers are the cards' positions in the group, so they depend on the order given to
        // Holding. Turn(1) switches off choices at index 0 and switches on partners at index 1,
        // then tells the panel that page 1 is showing.
        void Turn(int page)
        {
            foreach (var (index, card) in pages.Children.Index())
                card.Active = index == page;
            panel.SetPage(page);
        }
    }

    /// <summary>
    /// The switch starts off, so consent is never preselected by the layout. The partner text
    /// starts empty and wraps from the top left within a fixed height of 84, which keeps the card's
    /// size independent of how many names arrive.
    /// </summary>
    static SceneObject Purpose(string key, out Toggle toggle, out Text partners) => Column(
        0,
        Switch("", isOn: false).Translated(key).Out(out toggle),
        Plain(Label("", 32, Palette.Muted, FontWeight.Medium))
            .Sized(ButtonWidth, 84)
            .Set<Text>(text => (text.Alignment, text.Wraps) = (Anchor.TopLeft, true))
            .Out(out partners));

    /// <summary>
    /// The link component sits on the label, but clicks are caught by the larger row around it and
    /// passed on to OnClick.
    /// </summary>
    static SceneObject OwnPolicy()
    {
        var link = new GdprClickableLink();
        var address = Label("", 38, Palette.Sky, FontWeight.Medium).Placed(AnchoredRect.Fill()).With(
            link,
            new GdprCompanydepTextSetter
            {
                tKor = PrivacyPolicyClickable.StudioPolicyUrl,
                tHoll = PrivacyPolicyClickable.PartnerPolicyUrl,
            });
        return Clickable(null, Color.Clear, link.OnClick).Named("OwnPolicy").Sized(ButtonWidth, 64).Holding(address);
    }

    /// <summary>
    /// The group is created before its contents because the done button's handler captures it. That
    /// button only deactivates the panel; the choice itself reaches the controller through the
    /// shared toggle.
    /// </summary>
    static SceneObject DoNotSell()
    {
        var panel = Group("DoNotSellPanel");
        return panel
            .Holding(Modal(
                Title("txt_consent_title"),
                BodyCopy("txt_do_not_sell_body"),
                Switch("", isOn: false).Translated("txt_do_not_sell").Out(out Toggle toggle),
                RaisedButton("txt_consent_done", () => panel.Active = false)))
            .With(new CPPAPanel { _toggleAnalytics = toggle });
    }

    // These words come from a server.
    static SceneObject Plain(SceneObject widget) => widget.Set<Text>(text => text.HasTags = false);
}
