/*
 * Offers a hidden panel of reports for developers. TapTarget shows the version and raises the
 * OpenCheatPanel event, Host listens for it and adds a new Panel to the scene, so both must be
 * present for the panel to open. The panel has three pages, of which Open shows one at a time.
 * Each page carries a source component whose callback lists fill its texts and whose copy methods
 * serve its buttons.
 */
using Bumpvale.Platform;
using KorvelSDK.Cheats;
using KorvelSDK.Events.Game_Events;
using KorvelSDK.Events.Listeners;
using KorvelSDK.Variables;
using static Bumpvale.Content.Localized;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The panel of reports that ten quick taps on the version open, for those whom remote values allow.</summary>
public static class DeveloperTools
{
    const int SortingOrder = 50;
    const float PageWidth = 980;
    const float ReportHeight = 1080;

    static readonly SharedAsset<GameEvent> OpenCheatPanel = new(() => new() { Name = nameof(OpenCheatPanel) });

    /// <summary>The version as a quiet line. Each time it is shown it asks again who may use the tools.</summary>
    public static SceneObject TapTarget()
    {
        // Made anew for each version line and shared by its two components: the checker writes the
        // answer into it and the detector is given it as its condition.
        var isAllowed = new BoolVariable { Name = "IsCheatsAllowed" };
        var device = App.Get<IDeviceInfo>();
        return Clickable(null, Color.Clear).Named("Version").Sized(420, 72)
            .Set<Button>(button => button.ShowsState = false)
            .Holding(Label($"{device.ProductName} {device.Version}", 34, Palette.Muted, FontWeight.Medium)
                .Placed(AnchoredRect.Fill()))
            .With(
                new DevelopmentModeChecker { onDevelopmentModeDetected = { allowed => isAllowed.Value = allowed } },
                new CheatTapDetector { openCheatPanel = OpenCheatPanel, isCheatsAllowed = isAllowed });
    }

    /// <summary>The panel is built when it is opened, so that players' scenes do not carry it.</summary>
    public static SceneObject Host() => new SceneObject("DeveloperTools").With(
        new GameEventListener { _event = OpenCheatPanel.Value, _response = { () => Scene.Add(Panel()) } });

    static SceneObject Panel()
    {
        // Created before its contents because the close button needs its Destroy. Closing removes
        // the whole panel, and the next opening builds another.
        var root = ScreenCanvas("CheatPanel", SortingOrder);
        (string Key, SceneObject Page)[] pages =
            [("txt_dev_report", ReportPage()), ("txt_dev_ids", IdsPage()), ("txt_dev_remote", RemotePage())];
        var tabs = SideBySide(16);
        // Tabs and pages are matched by index, so the row of tabs may hold nothing but one button
        // for each page, in the same order. Three tabs of 316 with two gaps of 16 fill the 980 of
        // PageWidth exactly; a fourth would need narrower ones.
        foreach (var (index, (key, _)) in pages.Index())
            tabs.Add(SecondaryButton(key, () => Open(index)).Sized(316, 116));
        // Has to follow the loop, because Open colours a tab for every page and would find none
        // before.
        Open(0);

        var performance = Label("", 28, Palette.Muted, FontWeight.Medium).Sized(260, 80).Out(out Text figures);
        figures.Alignment = Anchor.Right;
        performance.With(new PerformanceMonitor { onPerformanceUpdated = { text => figures.Value = text } });

        // All pages are placed at the same spot, 300 below the top, and would cover each other if
        // more than one were active.
        return root.Holding(
            Box(Palette.Night),
            new SceneObject("Content").Sized(PageWidth, 1820).Holding(
            [
                IconButton(Icons.Close, root.Destroy).At(Anchor.TopLeft).OnBackKey(),
                Caption("txt_dev_title", 56).Sized(460, 104).At(Anchor.Top),
                performance.At(Anchor.TopRight, y: -12),
                tabs.At(Anchor.Top, y: -150),
                .. pages.Select(page => page.Page.Sized(PageWidth, 0).At(Anchor.Top, y: -300)),
            ]));

        // Goes through every page rather than switching two, so it needs no memory of the last
        // choice. Choosing 1 leaves the ids active with a rose tab and turns the other two off.
        void Open(int chosen)
        {
            foreach (var (index, (_, page)) in pages.Index())
            {
                page.Active = index == chosen;
                tabs.Children[index].Require<Image>().Color = page.Active ? Palette.Rose : Palette.Panel;
            }
        }
    }

    static SceneObject ReportPage()
    {
        // Made before the page, since the page's text and button are tied to its callback list and
        // copy method, and then attached to the page so that it lives and goes with it.
        var source = new CheatPanel();
        return TextPage(source.onDebugInfoContentChanged, source.CopyDebugInfoToClipboard).With(source);
    }

    static SceneObject RemotePage()
    {
        var source = new RemoteConfigReportProvider();
        return TextPage(source.onPrint, source.CopyToClipboard).With(source);
    }

    static SceneObject IdsPage()
    {
        // One source feeds all three rows, each through its own callback list and copy method.
        var source = new CheatUserIds();
        return Column(
            28,
            IdRow("UserID", source.onUserIdUpdated, source.CopyUserId),
            IdRow("IDFA", source.onIdfaUpdated, source.CopyIdfa),
            IdRow("IDFV", source.onIdfvUpdated, source.CopyIdfv)).With(source);
    }

    /// <summary>
    /// The well is 64 taller and 48 wider than the scroller in it, which leaves a margin around the
    /// report. The text is 870 wide in a scroller of 932.
    /// </summary>
    static SceneObject TextPage(CallbackList<string> content, Action copy) => Column(
        32,
        Well(ReportHeight + 64).Holding(
            Scroller(ReportHeight, 0, Paragraph("", 32).Sized(PageWidth - 110, 0).Showing(content))
                .Sized(PageWidth - 48, ReportHeight)),
        CopyButton(ButtonStyle.Positive, copy));

    /// <summary>
    /// The copy button is named after its id, because the three would otherwise differ only in what
    /// they do.
    /// </summary>
    static SceneObject IdRow(string name, CallbackList<string> id, Action copy) => Well(230).Holding(
        Label(name, 44, Palette.Muted).Sized(400, 60).At(Anchor.TopLeft, 40, -44)
            .Set<Text>(text => text.Alignment = Anchor.Left),
        Label("", 38, weight: FontWeight.Medium).Sized(PageWidth - 80, 60).At(Anchor.BottomLeft, 40, 28).Showing(id),
        CopyButton(ButtonStyle.Raised, copy).Named($"Copy {name}").Sized(320, 104).At(Anchor.TopRight, -28, -24));

    static SceneObject Well(float height) =>
        Box(Palette.Board, cornerRadius: 40).Placed(new()).Sized(PageWidth, height);

    /// <summary>
    /// The caption starts empty and is filled from the translation key.
    /// </summary>
    static SceneObject CopyButton(ButtonStyle style, Action copy) =>
        TextButton("", style, copy).Translated("txt_dev_copy");

    // Reports hold words from servers, so they are shown as they are.
    static SceneObject Showing(this SceneObject label, CallbackList<string> content) => label.Set<Text>(text =>
    {
        (text.Alignment, text.HasTags) = (Anchor.Left, false);
        // A wrapping report keeps its full size and is scrolled instead, while a single line such
        // as an id keeps its leave to shrink.
        text.MinScale = text.Wraps ? 1 : text.MinScale;
        content.Add(value => text.Value = value);
    });
}
