/*
 * Builds the hidden help dialog: a title, a column of rules and a button that closes it. Rule sets
 * a picture beside a translated text, and Brick draws the one picture that needs a number on it.
 * The TutorialGUI gets the close button through its list, so the button has no handler of its own
 * here.
 */
using Plinkara.Scripts;
using static Bumpvale.Content.Localized;
using static Bumpvale.Content.ScreenParts;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The rules, each beside the picture that it is about.</summary>
static class HowToPlayScreen
{
    /// <summary>
    /// Width of the slot for a picture, not of the picture itself: the coin is 76 wide yet takes
    /// 130, which keeps the texts in one line.
    /// </summary>
    const float PictureSize = 130;
    const float Spacing = 26;

    public static SceneObject Build() =>
        Dialog(
                "HowToPlay",
                Title("txt_how_to_play"),
                Column(
                    14,
                    Rule(Icon(ScreenArt.Hand, 104), "txt_help_aim"),
                    Rule(Brick(), "txt_help_bricks"),
                    Rule(Icon(BoardArt.Plus, PictureSize), "txt_help_plus"),
                    Rule(Icon(Look.Coin, 76), "txt_help_coin"),
                    Rule(Icon(BoardArt.RowLaser, PictureSize), "txt_help_laser"),
                    Rule(Icon(BoardArt.Bounce, PictureSize), "txt_help_bounce"),
                    Rule(Icon(Icons.Warning, 84, Palette.Rose), "txt_help_line")),
                PositiveButton("txt_got_it").OnBackKey().Out(out Button close))
            .With(new TutorialGUI { _CloseButtons = [close], isTutorialActive = ScreenAssets.IsTutorialActive });

    /// <summary>
    /// The text gets ContentWidth - 156, what the slot and the gap leave. It wraps, so a long
    /// translation grows downwards instead of out of the card.
    /// </summary>
    static SceneObject Rule(SceneObject picture, string key) => SideBySide(
        Spacing,
        Gap(PictureSize).Holding(picture),
        Caption(key, 40, weight: FontWeight.Medium)
            .Sized(ContentWidth - PictureSize - Spacing, PictureSize)
            .AlignedLeft()
            .Set<Text>(text => text.Wraps = true));

    static SceneObject Brick() =>
        Icon(BoardArt.Brick, 96, Palette.Orange).Holding(Label("3", 48, Palette.Night).Placed(AnchoredRect.Fill()));
}
