/*
 * Runs the single banner: it requests a creative, draws it when the app wants it shown, and
 * requests the next one after the refresh time. The state sits in one Slot, and Redraw rebuilds
 * the view from it after each change of slot, creative or visibility. Payment and the refresh
 * timer start with the first drawing of a creative. Answers for a slot that has been replaced are
 * dropped.
 */
using Bumpvale.Platform;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Local;

/// <summary>The app's one banner, as a strip that refreshes while it shows. A click turns it over.</summary>
public sealed class LocalBannerAds : LocalAdFormat, IBannerAds
{
    const float Height = 50;
    const float Margin = 5;

    readonly AdInventory _inventory;
    Slot? _slot;
    SceneObject? _view;

    internal LocalBannerAds(AdInventory inventory) => _inventory = inventory;

    public event Action<string, AdInfo>? Expanded;

    public event Action<string, AdInfo>? Collapsed;

    public bool IsVisible => _view is not null;

    public float AdaptiveHeight(float width) => Height;

    public void Create(string adUnitId, BannerPosition position)
    {
        // A new slot is not wanted yet, so its creative loads unseen until Show is called. The old
        // banner goes, whatever its id.
        Replace(new(adUnitId, position));
        Request(_slot!);
    }

    /// <summary>
    /// Takes effect at the next redraw, since nothing is drawn here.
    /// </summary>
    public void SetWidth(string adUnitId, float width) => SlotOf(adUnitId)?.Width = width;

    public void SetBackgroundColor(string adUnitId, Color color) => SlotOf(adUnitId)?.Background = color;

    public void Show(string adUnitId) => SetWanted(adUnitId, true);

    public void Hide(string adUnitId) => SetWanted(adUnitId, false);

    public void Destroy(string adUnitId)
    {
        if (SlotOf(adUnitId) is not null)
            Replace(null);
    }

    static Vector2 AnchorOf(BannerPosition position) => position switch
    {
        BannerPosition.TopLeft => Anchor.TopLeft,
        BannerPosition.TopCenter => Anchor.Top,
        BannerPosition.TopRight => Anchor.TopRight,
        BannerPosition.Centered => Anchor.Centre,
        BannerPosition.CenterLeft => Anchor.Left,
        BannerPosition.CenterRight => Anchor.Right,
        BannerPosition.BottomLeft => Anchor.BottomLeft,
        BannerPosition.BottomRight => Anchor.BottomRight,
        _ => Anchor.Bottom,
    };

    /// <summary>
    /// Calls with an id other than the current one find no slot and so do nothing.
    /// </summary>
    Slot? SlotOf(string adUnitId) => _slot?.AdUnitId == adUnitId ? _slot : null;

    void Replace(Slot? slot)
    {
        _slot = slot;
        Redraw();
    }

    void SetWanted(string adUnitId, bool wanted)
    {
        if (SlotOf(adUnitId) is not { } slot || slot.IsWanted == wanted)
            return;

        slot.IsWanted = wanted;
        Redraw();
    }

    void Request(Slot slot) => _inventory.Request(
        AdKind.Banner,
        slot.AdUnitId,
        creative =>
        {
            // Compares the objects, not the ids: a banner created again under the same id is a new
            // slot, and the old request must not fill it.
            if (slot != _slot)
                return;
            (slot.Creative, slot.IsPaid) = (creative, false);
            // The creative is stored by now, so a listener may call Show at once. That draws and
            // pays, and the Redraw below finds IsPaid set and does not pay twice.
            RaiseLoaded(AdInventory.Describe(AdKind.Banner, slot.AdUnitId, creative));
            Redraw();
        },
        error =>
        {
            if (slot != _slot)
                return;
            // Tries again without end while the slot lives. The inventory has already counted this
            // failure, so the wait grows from try to try.
            Request(slot);
            RaiseLoadFailed(slot.AdUnitId, error);
        });

    void Redraw()
    {
        _view?.Hidden().Destroy();
        _view = null;
        if (_slot is not { IsWanted: true, Creative: { } creative } slot)
            return;

        var ad = AdInventory.Describe(AdKind.Banner, slot.AdUnitId, creative);
        _view = InsetCanvas.Show("Banner", 0, Strip(slot, creative, ad));
        // Hiding and showing the same creative draws it again, but must neither pay again nor
        // start a second refresh timer.
        if (slot.IsPaid)
            return;

        // Only a creative that has been seen is paid for and replaced, so a hidden banner stops refreshing.
        slot.IsPaid = true;
        PostRevenue(ad);
        // Runs on if the banner is hidden meanwhile. The next creative then loads but stays
        // unpaid, and no further timer starts until it is shown.
        Time.After(_inventory.Section.BannerRefreshSeconds, () => Request(slot));
    }

    SceneObject Strip(Slot slot, Creative creative, AdInfo ad)
    {
        var theme = Theme.Current;
        var anchor = AnchorOf(slot.Position);
        var label = Label(Creative.Mark, 36, theme.Muted, FontWeight.Medium)
            .Placed(AnchoredRect.Fill(left: 24, right: 24))
            .Out(out Text words);
        // The face is 50 - 2 * 5 = 40 units high and centred vertically in the strip, which itself
        // sits at the anchor's height. Only the horizontal part of the anchor applies here.
        var face = Clickable(Shapes.Rounded(14), theme.Panel, TurnOver)
            .Named("Banner")
            .Sized(slot.Width * InsetCanvas.Unit, (Height - 2 * Margin) * InsetCanvas.Unit)
            .At(anchor with { Y = 0.5f });
        return Box(slot.Background)
            .Placed(AnchoredRect.Strip(anchor.Y, 0, Height * InsetCanvas.Unit))
            .Holding(face.Holding(label));

        void TurnOver()
        {
            // The words on the strip are the state: the mark means closed. Only opening counts as
            // a click.
            bool opens = words.Value == Creative.Mark;
            words.Value = opens ? creative.Line : Creative.Mark;
            if (opens)
                PostClicked(ad);
            App.Post(() => (opens ? Expanded : Collapsed)?.Invoke(slot.AdUnitId, ad));
        }
    }

    sealed class Slot(string adUnitId, BannerPosition position)
    {
        public string AdUnitId => adUnitId;

        public BannerPosition Position => position;

        public float Width { get; set; } = 320;

        public Color Background { get; set; } = Color.Clear;

        public Creative? Creative { get; set; }

        public bool IsWanted { get; set; }

        public bool IsPaid { get; set; }
    }
}
