/*
 * Tests the panel manager's stack: drawing order, the cover behind the top panel, and what blocks
 * input. The constructor starts only the SDK controller and gives the manager three templates,
 * which the tests open by name through the shared channel. Reporter panels write their calls into
 * one list in the order they happen. Blocking is judged by whether anything catches the pointer in
 * a corner of the screen.
 */
using Bumpvale.Content;
using QuorvantSDK;

namespace Bumpvale.Tests.Bonus;

public sealed class PanelStackTests : IDisposable
{
    /// <summary>
    /// The popups must leave this corner free, as the tests tap it to reach the cover and probe it
    /// for blocked input.
    /// </summary>
    static readonly Vector2 Corner = new(20, 1900);

    readonly TestApp _app = TestApp.Start(TestSetup.Services.WithOnlyServices(typeof(QVSDKController)));
    readonly List<string> _calls = [];
    readonly UIManager _manager;

    public PanelStackTests()
    {
        // The manager is looked up in the scene right after this, so the controller gets time to
        // start first.
        _app.Run(0.5f);
        _manager = Scene.Find<UIManager>()!;
        AddPanel("Screen", PanelType.Full, hasBack: false);
        AddPanel("Popup", PanelType.Popup, hasBack: true);
        AddPanel("Modal", PanelType.PopupModal, hasBack: true);
    }

    static UIGameEvent Channel => SdkAssets.Panels;

    static bool IsBlocked => EventSystem.ObjectAt(Corner) is not null;

    /// <summary>
    /// Child order is drawing order, from the bottom to the top. Inactive children are left out, so
    /// the cover appears here only while it is in use.
    /// </summary>
    string[] Drawn => [.. _manager._panelContainer.Children.Where(child => child.Active).Select(child => child.Name)];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_cover_lies_under_the_top_panel_and_a_tap_on_it_closes_all_but_a_modal_one()
    {
        Open("Screen", "Modal", "Popup");
        Assert.Equal(["Screen", "Modal", "BackCover", "Popup"], Drawn);
        Assert.Equal("Screen", _manager.GetTopOpenedPanel(onlyFull: true)?.SceneObject.Name);

        // The first tap closes Popup and the cover moves down under Modal. The second tap hits the
        // cover again and must change nothing.
        _app.Tap(Corner);
        _app.Tap(Corner);

        Assert.Equal(["Screen", "BackCover", "Modal"], Drawn);
        Assert.Equal(UIManager.FADE_VALUE, _manager._backCover.Require<Image>().Color.A);
    }

    [Fact]
    public void Panels_learn_of_their_place_and_close_from_the_bottom_up()
    {
        Open("Screen", "Popup", "Screen");
        // Screen was opened twice and Init ran both times, yet it is drawn once, above Popup.
        Assert.Equal(["Popup", "Screen"], Drawn);

        _manager.HideAllPanels();

        // Opening a panel first tells those already open that they are behind, from the bottom up,
        // and then calls Init on the new one. The third opening, for example, gives "Screen
        // behind, Popup behind, Screen init".
        Assert.Equal(
            "Screen init, Screen behind, Popup init, Screen behind, Popup behind, Screen init, Popup front",
            string.Join(", ", _calls));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_cover_goes_after_the_last_panel_also_above_a_paused_game(float timeScale)
    {
        Time.Scale = timeScale;
        Open("Popup");
        _app.Run(0.3f);

        Channel.ClosePanel("");
        // The cover outlasts its panel for a moment and still catches the pointer. It must be gone
        // 0.3 seconds later even at time scale 0, so its end cannot depend on scaled time.
        Assert.True(IsBlocked);
        _app.Run(0.3f);

        Assert.False(IsBlocked);
    }

    [Fact]
    public void A_template_is_copied_for_each_opening_and_its_name_closes_the_topmost_copy()
    {
        Channel.OpenPanel(new UITestPanelData { title = "First" });
        Channel.OpenPanel(new UITestPanelData { title = "Second" });
        Open("Popup");

        // Popup lies on top, but closing by name must pass over it and take the newest copy with
        // that name, the one titled "Second".
        Channel.ClosePanel(UITestPanelData.PanelName);
        Assert.Equal((true, false), (_app.Shows("First"), _app.Shows("Second")));
        Channel.ClosePanel("Popup");
        _app.Tap("Close");

        // Inactive objects are searched too, so a copy that was merely hidden would fail the test.
        Assert.Empty(Scene.FindAll<UITestPanelController>(includeInactive: true));
    }

    [Fact]
    public void An_unknown_name_opens_nothing_and_blocks_nothing()
    {
        Open("Nowhere");

        Assert.Contains("Nowhere", Assert.Single(_app.Log.TakeErrors()).Message);
        Assert.False(IsBlocked);
    }

    [Fact]
    public void Input_stays_blocked_until_every_blocker_and_the_loading_cover_have_gone()
    {
        // Blockers are a set of names and not a count: "a" is shown twice but one hide removes it,
        // while "b" blocks again because it was shown after its hide.
        foreach (var (show, id) in new[] { (true, "a"), (true, "a"), (true, "b"), (false, "b"), (true, "b") })
            _manager.ShowFrontCover(show, id);
        _manager.ShowFrontCover(false, "a");
        _app.Step();
        Assert.True(IsBlocked);
        _manager.ShowFrontCover(false, "b");
        Assert.False(IsBlocked);

        _manager.ShowLoadingCover(true);
        _app.Run(0.3f);
        Assert.True(IsBlocked && _manager._coverLoading!.Active);
        _manager.ShowLoadingCover(false);
        _app.Run(0.3f);
        Assert.False(IsBlocked || _manager._coverLoading!.Active);
    }

    static void Open(params string[] names) => Array.ForEach(names, Channel.OpenPanel);

    /// <summary>
    /// The template holds a function, so an opening can build a fresh panel. The scene object gets
    /// no name here, yet the record and Drawn rely on it bearing the template's name.
    /// </summary>
    void AddPanel(string name, PanelType type, bool hasBack) => _manager._containerTemplates.Add(new(name, () =>
    {
        var controller = new Reporter(_calls);
        return new SceneObject().With(
            controller, new UIPanel { containerType = type, HasBack = hasBack, controller = controller });
    }));

    sealed class Reporter(List<string> calls) : UIPanelController
    {
        public override void Init(UIPanelData? data) => calls.Add($"{SceneObject.Name} init");

        public override void OnFront() => calls.Add($"{SceneObject.Name} front");

        public override void OnBehind() => calls.Add($"{SceneObject.Name} behind");
    }
}
