/*
 * Builds the offer to continue a lost game: a card with a countdown ring, a heart, and buttons to
 * accept or decline. The panel component is made before the card, whose buttons call it, and
 * receives the ring and number that it counts with. It sits with its group on the offer, while the
 * canvas carries the controller and the test that gets the counter and the heart.
 */
using Plinkara.Scripts.GUIScripts.OneMoreChanceGUI;
using static Bumpvale.Content.Localized;
using static Bumpvale.Content.ScreenParts;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The offer of one more chance. It has a canvas of its own, because it outlives the scene.</summary>
static class OneMoreChanceScreen
{
    const float RingSize = 310;

    static readonly Sprite Ring = Shapes.Ring(28);

    public static SceneObject Build()
    {
        // Two rings of the same sprite and size lie on each other, so the dark one shows wherever
        // the mint one does not.
        var counter = Icon(Ring, RingSize, Palette.Board).Holding(
            Icon(Ring, RingSize, Palette.Mint).Out(out Image timeLeft),
            Number(130).Sized(220, 170).Out(out Text number));
        var heart = Icon(ScreenArt.Heart, 240, Palette.Rose).Hidden();
        var panel = new OneMoreChancePanel
        {
            _imageCounter = timeLeft,
            _textCounter = number,
            _panelGroup = new(),
            _panelInternalGroup = new(),
        };
        var card = Card(
            Column(12, Title("txt_one_more_chance"), BodyCopy("txt_one_more_chance_body")),
            counter,
            heart,
            Column(
                20,
                Gap(8),
                PositiveButton("txt_continue", panel.OnOneMoreChanceButtonClick).Out(out Button accept),
                QuietButton("txt_no_thanks", panel.OnGameOverButtonClick).OnBackKey()));
        // The inner group covers the card alone and the outer one also the dimmer, so the card can
        // change while the dimmer stays.
        var offer = Group("Offer", Dimmer(), card.With(panel._panelInternalGroup))
            .With(panel._panelGroup, panel, new OneMoreChanceGUI { _oneMoreChanceButton = accept });
        // This canvas is not below GameScreens' root, so it needs its own click sounds.
        return ScreenCanvas("OneMoreChance", ScreenOrder.OneMoreChance, offer)
            .With(
                new OneMoreChanceController { isOneMoreChanceActive = ScreenAssets.IsOneMoreChanceActive },
                new OneMoreChanseABTest { objCounter = counter, objButton = heart })
            .WithClickSounds();
    }
}
