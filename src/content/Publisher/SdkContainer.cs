/*
 * Builds the canvas that carries the platform SDK's popups, covers, loading ring and blockers, and
 * holds the event channels that connect them. Build makes the UIManager first, with the scene
 * objects in its fields, and then places those same objects on the canvas, so the manager steers
 * what is really shown. Buttons act by calling a channel in SdkAssets, and the handlers on the
 * canvas receive their channels through eventItems. BonusController stands apart: the game scene
 * builds it, and it shares the Bonuses channel with the canvas.
 */
using QuorvantSDK;
using static Bumpvale.Content.Localized;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Content;

/// <summary>The channels and services that the platform SDK's objects share.</summary>
public static class SdkAssets
{
    /// <summary>
    /// Build gives Ads.Value to the ADHandler and Ads itself to the RewardBonusHandler, so both
    /// must take the channel from this field to work on the same object.
    /// </summary>
    public static readonly SharedAsset<AD> Ads = new(() => new() { Name = "AD" });
    public static readonly SharedAsset<RewardBonus> Bonuses = new(() => new() { Name = "RewardBonus" });
    public static readonly SharedAsset<UIGameEvent> Panels = new(() => new() { Name = "UI" });
    public static readonly SharedAsset<UIButtonManager> Buttons = new(() => new() { Name = "Buttons" });
    public static readonly SharedAsset<APIService> Offers = new(() => new() { Name = "APIService" });
}

/// <summary>The platform SDK's canvas, with its covers and panels, and the handlers of its channels.</summary>
public static class SdkContainer
{
    /// <summary>Above the game's screens, below what reports a lost connection.</summary>
    const int SortingOrder = 500;

    /// <summary>
    /// Build reads FrontCover and TestPanel, which are initialised after this field because static
    /// fields are set in textual order. It may therefore run only once the class is initialised,
    /// not from a field's initialiser up here.
    /// </summary>
    public static readonly Template<QVSDKUIContainer> Template = new(nameof(QVSDKUIContainer), Build);

    /// <summary>For the scene in which bonuses are offered.</summary>
    public static readonly Template<RewardBonusController> BonusController = new(
        nameof(RewardBonusController),
        () => new SceneObject().With(new RewardBonusController { rewardBonus = SdkAssets.Bonuses }));

    static readonly Template FrontCover = new("FrontCover", Cover);

    static readonly Template<UIPanel> TestPanel = new(UITestPanelData.PanelName, () =>
    {
        var card = Card(
            Heading("").Out(out Text title),
            RaisedButton("txt_sdk_close", () => SdkAssets.Panels.Value.ClosePanel("")).Out(out Button close));
        // One controller goes both on the panel's object and into UIPanel.controller; two
        // instances would leave the panel with one that has no title or button.
        var controller = new UITestPanelController { _text = title, _button = close };
        return Group("", card).With(
            controller,
            new UIPanel { containerType = PanelType.Popup, IsReused = false, HasBack = true, controller = controller });
    });

    /// <summary>An open ring that turns clockwise, also above a paused game.</summary>
    internal static SceneObject Loading(float size, Color color)
    {
        var ring = Icon(Icons.Spinner, size, color);
        var tween = new AnimationTween { UsesUnscaledTime = true };
        // The negative x scale mirrors the ring and so reverses its turn on the screen. Without it
        // the ring would run the other way.
        return new SceneObject("Loading") { LocalScale = new(-1, 1) }
            .Sized(size, size)
            .With(tween, new LoadingView { _animationTween = tween, _loadingForeground = ring })
            .Holding(ring);
    }

    static SceneObject Build()
    {
        // Stays the first child of Panels, beneath the popups, so that a click beside a popup
        // lands here and closes it.
        var backCover = Cover().Named("BackCover")
            .With(new Button { ShowsState = false, OnClick = { SdkAssets.Panels.Value.ClosePanelFromBackgroud } });
        var manager = new UIManager
        {
            eventItems = [SdkAssets.Panels.Value],
            _uiButtonManager = SdkAssets.Buttons,
            _panelContainer = Group("Panels", backCover, BonusPopups.Inactivity(), BonusPopups.MidAndEndOfGame()),
            _containerTemplates = [TestPanel],
            _backCover = backCover,
            _frontCover = FrontCover.Build(),
            _coverLoading = Loading(160, Palette.Ink),
            _blockerContainer = Group("Blockers"),
            // A cover stops the pointer, so its fade must also end above a paused game.
            _animationTween = new() { UsesUnscaledTime = true },
        };
        // At 500 the canvas lies well above the highest of ScreenOrder's values, which is 3.
        return ScreenCanvas(
                "",
                SortingOrder,
                manager._panelContainer,
                manager._frontCover,
                manager._coverLoading,
                manager._blockerContainer)
            .With(
                new QVSDKUIContainer(),
                manager._animationTween,
                manager,
                new ADHandler { eventItems = [SdkAssets.Ads.Value] },
                new RewardBonusHandler
                {
                    eventItems = [SdkAssets.Bonuses.Value],
                    _UIEvent = SdkAssets.Panels,
                    _AD = SdkAssets.Ads,
                    _APIService = SdkAssets.Offers,
                });
    }

    static SceneObject Cover() => Box(Color.Clear).Hidden();
}
