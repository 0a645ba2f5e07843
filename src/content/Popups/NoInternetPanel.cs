/*
 * Builds the retry popup and draws its icon; the popup object is created first, and the widgets
 * are then wired to its fields and its Retry method.
 */
using static Bumpvale.Content.Localized;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The look of the <see cref="NoInternetPopup"/>.</summary>
public static class NoInternetPanel
{
    const int SortingOrder = 900;

    static readonly Sprite NoSignal = new("no-signal", 100, (p, _) =>
    {
        Vector2 source = new(0, -30);
        p.FillCircle(source, 7, Palette.Muted);
        // Draws three arcs, at radii 22, 41 and 60; the next radius, 79, fails the test.
        for (float radius = 22; radius < 70; radius += 19)
            p.Arc(source, radius, 45, 90, 9, Palette.Muted);
        // The wide line in the panel's colour must come before the rose one: it cuts a gap of 5
        // units on either side of the slash through the arcs.
        p.Line(new(-34, 38), new(34, -34), 19, Palette.Panel);
        p.Line(new(-34, 38), new(34, -34), 9, Palette.Rose);
    });

    public static readonly Template<NoInternetPopup> Template = new(nameof(NoInternetPopup), () =>
    {
        // The spinner starts with its rotation disabled, so it stands still in the button until
        // the popup enables it.
        var popup = new NoInternetPopup { _panel = new(), _uIRotateIcon = new() { speed = -360, Enabled = false } };
        var spinner = Icon(Icons.Restart, 64, Palette.Night).With(popup._uIRotateIcon);
        var panel = Modal(
            Icon(NoSignal, 240),
            Title("txt_no_internet_title"),
            BodyCopy("txt_no_internet_body"),
            Gap(4),
            PositiveButton("txt_retry", popup.Retry)
                .Out(out popup._retryButton)
                .Holding(new SceneObject("Spinner").At(Anchor.Left, 40, 4).Holding(spinner)));
        return ScreenCanvas("", SortingOrder, panel.With(popup._panel).Hidden()).With(popup);
    });
}
