/*
 * Assembles the settings page as a hidden tree: a top bar, and below it a column of buttons. Build
 * makes the screen's components first, uses their methods as click handlers and then attaches the
 * same instances to the tree. Sound and Privacy build the rows with alternative parts, and hand
 * those parts to the components through their fields.
 */
using Plinkara.Scripts.GUIScripts.Buttons;
using Plinkara.Scripts.GUIScripts.SettingsGUI;
using VXKit.UserConsent;
using static Bumpvale.Content.Localized;
using static Bumpvale.Content.ScreenParts;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The settings: sound, language, rating, the no-ads purchase and privacy.</summary>
static class SettingsScreen
{
    const float Spacing = 28;

    public static SceneObject Build()
    {
        var (settings, rate) = (new SettingsGUI(), new RateButton());
        return Page(
                "Settings",
                TopBar(
                    IconButton(Icons.Back, settings.Deactivate).At(Anchor.Left, Margin).OnBackKey(),
                    Caption("txt_settings", 68).Sized(700, 100)),
                Column(
                        Spacing,
                        Sound(),
                        LanguageButton(ButtonStyle.Secondary),
                        SecondaryButton("txt_rate_game", rate.OnClick).With(rate),
                        NoAdsOffer.Build(),
                        Privacy(),
                        DeveloperTools.TapTarget())
                    .At(Anchor.Top, 0, -TopBarHeight - 90))
            .With(settings, new FadeOnEnable())
            .Hidden();
    }

    static SceneObject Sound()
    {
        // Each state is one object in two roles: a field of the component and, through Holding, a
        // child of the button. The button's own text stays empty because each state carries its
        // own caption.
        var sound = new SoundButton
        {
            soundEnabled = State("txt_sound_on", Icons.SoundOn, Palette.Ink),
            soundDisabled = State("txt_sound_off", Icons.SoundOff, Palette.Muted),
        };
        return TextButton("", ButtonStyle.Secondary, sound.OnClick)
            .Named("Sound")
            .With(sound)
            .Holding(sound.soundEnabled, sound.soundDisabled);

        // Equal insets of 140 keep the caption's box centred on the button, while the left one
        // leaves room for the icon.
        static SceneObject State(string key, Sprite icon, Color color) => Group(
            key,
            Icon(icon, 64, color).At(Anchor.Left, 56, 4),
            Caption(key, 50, color).Placed(AnchoredRect.Fill(left: 140, bottom: 9, right: 140)));
    }

    static SceneObject Privacy()
    {
        // Each component below goes on an outer column, not on the panel it is given, so hiding
        // the panel leaves the component's own object active.
        var (choices, doNotSell) = (Regional("txt_privacy_choices"), Regional("txt_do_not_sell"));
        return Column(
            0,
            Column(0, choices).With(new GDPRButton { panel = choices }),
            Column(0, doNotSell).With(new CPPAButton { panel = doNotSell }),
            QuietButton("txt_privacy_policy").With(new PrivacyPolicyClickable()));

        // Each brings its own gap, so that a hidden one leaves none.
        static SceneObject Regional(string key) => Column(0, SecondaryButton(key), Gap(Spacing)).Hidden();
    }
}
