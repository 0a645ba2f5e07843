/*
 * Builds the ad countdown as a template whose factory lays out a modal and a black cover, both
 * hidden, and hands them with the empty counter label to a LoadingScreenPopup, which is left to
 * reveal and fill them.
 */
using VXKit.Ads;
using static Bumpvale.Content.Localized;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The countdown that announces an interstitial in the middle of a game.</summary>
public static class AdBreak
{
    public const string ResourcePath = $"{nameof(LoadingScreenPopup)}/{nameof(LoadingScreenPopup)}";

    /// <summary>
    /// Far above the 900 to 950 of the no-internet, consent and human-check canvases, so the break
    /// covers them.
    /// </summary>
    const int SortingOrder = 30000;

    public static readonly Template<LoadingScreenPopup> Template = new(nameof(LoadingScreenPopup), () => ScreenCanvas(
            "",
            SortingOrder,
            Modal(
                Title("txt_ad_break"),
                BodyCopy("txt_ad_break_body"),
                Icon(Shapes.Ring(20), 260, Palette.Mint).Holding(Label("", 130).Sized(200, 170).Out(out Text count)))
                .Hidden()
                .As(out var panel),
            Box(Color.Black).Named("Cover").Hidden().As(out var cover))
        .With(new LoadingScreenPopup { _panel = panel, _panelBlack = cover, _textCountdown = count }));
}
