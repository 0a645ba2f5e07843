/*
 * Builds two blocking overlays. The human check pairs one correct button, which a placer component
 * positions, with a full-screen button for every other tap; its popup component receives both
 * buttons and the panel's canvas group. The gate is a hidden dimmer that passes taps to a
 * VpnCheckerPanel on the canvas around it.
 */
using FraudDetector;
using VXKit.VpnChecker;
using static Bumpvale.Content.Localized;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The looks of the human check and of the sanity gate's overlay.</summary>
public static class FairPlayPanels
{
    const int CheckSortingOrder = 950;

    /// <summary>Everything but the one button is the wrong answer, so a clicker gives it wherever it taps.</summary>
    public static readonly Template<FraudCheckerPopup> HumanCheck = new(nameof(FraudCheckerPopup), () =>
    {
        // This card is both a child of the wrong-answer cover and the placer's one nospawn entry,
        // so a change to its size or position affects both.
        var question = Card(
            Icon(Icons.Help, 150, Palette.Gold), Title("txt_human_check_title"), BodyCopy("txt_human_check_body"));
        var answer = PositiveButton("txt_human_check_button").Sized(440, 160).Out(out Button correct);
        Button wrong = new() { ShowsState = false };
        CanvasGroup panel = new();
        return ScreenCanvas("", CheckSortingOrder, Group(
                "Panel",
                Dimmer().Named("WrongAnswer").With(wrong).Holding(question.At(Anchor.Top, y: -200)),
                Group("Area", answer)
                    .Placed(AnchoredRect.Fill(left: 60, bottom: 260, right: 60, top: 900))
                    .With(new FraudCheckerButtonPlacer { transformButton = answer, nospawn = [question] }))
                .With(panel)
                .Hidden())
            .With(new FraudCheckerPopup
            {
                _panel = panel,
                _correctButton = correct,
                _wrongButton = wrong,
                isDisableOnFail = true,
            });
    });

    public static readonly Template<VpnCheckerPanel> Gate = new(nameof(VpnCheckerPanel), () =>
    {
        // Created first, because the cover's click handler needs it. It is attached to the canvas
        // and not to the hidden cover, so it stays on an active object and can show the cover
        // later.
        var gate = new VpnCheckerPanel();
        gate._panel = Dimmer()
            .Named("GateCover")
            .With(new Button { ShowsState = false, OnClick = { gate.OnClick } })
            .Holding(Card(Icon(Icons.Lock, 130, Palette.Muted), BodyCopy("txt_gate_retry")))
            .Hidden();
        return ScreenCanvas("", VpnCheckerPanel.SortingOrder, gate._panel).With(gate);
    });
}
