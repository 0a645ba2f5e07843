/*
 * Checks widgets and layout in a running app, through pointer and key input at screen positions or
 * on named controls. Show builds a canvas around the given content and steps once, so that layout
 * is done before a test touches it. Buttons made by CountingButton raise a shared count, which
 * tells whether a press reached its button. What the game sees of the same input is read from the
 * static Input class.
 */
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Tests.Engine;

public sealed class UiTests
{
    /// <summary>
    /// Centre of a screen of 1080 by 1920, where the buttons under test are found.
    /// </summary>
    static readonly Vector2 Middle = new(540, 960);
    static readonly Vector2 Corner = new(10, 10);

    int _clicks;

    [Fact]
    public void A_click_needs_press_and_release_on_a_usable_button_with_nothing_over_it()
    {
        var group = new CanvasGroup();
        using var app = Show(() => Group("Screen", CountingButton(), Dimmer().Hidden()).With(group));

        app.Tap(Middle);
        Assert.Equal(1, _clicks);
        Assert.True(EventSystem.IsPointerOverUI);

        // Leaving the button before the release, or only releasing on it, must not click.
        app.Drag(Middle, Corner);
        Assert.False(EventSystem.IsPointerOverUI);
        app.Drag(Corner, Middle);
        group.Interactable = false;
        app.Tap(Middle);
        group.Interactable = true;
        // Once active, the dimmer lies over the button and takes the tap.
        Scene.Find("Dimmer", includeInactive: true)!.Active = true;
        app.Tap(Middle);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_button_shows_hover_and_press()
    {
        using var app = Show(CountingButton);

        float resting = Brightness();
        app.MoveTo(Middle);
        float hovered = Brightness();
        app.Press(Middle);

        Assert.True(Brightness() < resting && resting < hovered);

        float Brightness()
        {
            using var frame = app.App.Display.Capture(192);
            return frame[28, 96].B;
        }
    }

    [Fact]
    public void A_modal_overlay_ends_the_press_under_way_and_keeps_clicks_and_keys_from_the_game()
    {
        using var app = Show(CountingButton);
        app.Press(Middle);
        // Declared before it is assigned because the callback refers to it.
        SceneObject? dialog = null;
        dialog = Overlay.Show(ScreenCanvas("Dialog", 0), OverlayKind.Modal, onBack: () => dialog!.Destroy());

        // The press began before the dialog, but its release reaches neither the button nor the
        // game.
        app.Release();
        Assert.False(Input.PointerReleased);
        app.Press(Middle);
        Assert.False(Input.PointerHeld);
        app.PressKey(Key.Back);
        Assert.False(Input.KeyPressed(Key.Back));
        app.Release();

        Assert.Equal((0, false, true), (_clicks, Input.PointerReleased, dialog.IsDestroyed));
        app.Tap(Middle);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_press_that_begins_just_after_a_control_has_gone_by_itself_is_nobodys()
    {
        const float Window = 0.5f;
        using var app = Show(CountingButton);
        app.Press(Middle);
        app.Do(() => Input.IgnorePressesFor(Window));
        // The window stops only presses that begin inside it, so this one, already under way,
        // still clicks.
        app.Release();
        Assert.Equal(1, _clicks);

        app.Press(Middle);
        bool isSeen = Input.PointerPressed || Input.PointerHeld;
        // An ignored press is ignored to its end, release included.
        app.Release();
        isSeen |= Input.PointerReleased;
        Assert.Equal((1, false), (_clicks, isSeen));

        app.Run(Window);
        app.Tap(Middle);
        Assert.Equal((2, true), (_clicks, Input.PointerReleased));
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_instead_of_clicking_and_what_is_scrolled_away_takes_no_click()
    {
        using var app = Show(() => Scroller(400, 0, [.. Enumerable.Range(0, 6).Select(_ => CountingButton())]));
        var view = Scene.Find<ScrollView>()!;

        // Moving by only 4 units still counts as a click.
        app.Drag(Middle, Middle + new Vector2(0, 4));
        Assert.Equal((1, 0), (_clicks, view.Offset));

        app.Drag(Middle, Middle + new Vector2(0, 900));
        app.Tap(Middle + new Vector2(0, 300));
        // Six buttons of 140 make 840, of which 400 show, so the offset stops at 440 however long
        // the drag.
        Assert.Equal((1, 6 * 140 - 400), (_clicks, view.Offset));
    }

    [Fact]
    public void Controls_report_what_the_player_chose()
    {
        var reports = new List<object>();
        using var app = Show(() => Card(
            Switch("Sound", isOn: true, isOn => reports.Add(isOn)),
            SliderBar(Color.White).Set<Slider>(slider => slider.OnValueChanged.Add(value => reports.Add(value))),
            Choice("One", "Two").Set<Dropdown>(list => list.OnValueChanged.Add(index => reports.Add(index))),
            TextBox("Name").Set<InputField>(field => field.OnEndEdit.Add(reports.Add))));

        app.Tap("Sound");
        app.Tap("Slider");
        app.Tap("One");
        app.Tap("Two");
        app.Tap("TextBox");
        app.App.Input.TypeText("abc");
        app.PressKey(Key.Backspace);
        app.PressKey(Key.Enter);

        // A tap on the slider's middle gives 0.5, choosing Two gives index 1, and Backspace leaves
        // "ab" for Enter to report.
        Assert.Equal([false, 0.5f, 1, "ab"], reports);
        Assert.False(app.Shows("One"));
    }

    [Theory]
    [InlineData(1080, 2400, 0, 1)]
    [InlineData(1080, 2400, 1, 1.25f)]
    [InlineData(540, 3840, 0.5f, 1)]
    [InlineData(1536, 2048, 1, 2048 / 1920f)]
    public void Anchored_rectangles_follow_the_scaled_canvas(int width, int height, float match, float scale)
    {
        var badge = new SceneObject { Rect = AnchoredRect.At(Anchor.TopRight, -20, -30, 200, 100) };
        using var app = TestApp.Start(new() { Package = new(), Screen = new(width, height) });

        Scene.Add(new SceneObject().With(new Canvas(), new CanvasScaler { Match = match })
            .Holding(new SceneObject { Rect = AnchoredRect.Fill(right: 100) }.Holding(badge)));

        // From the right come the parent's inset of 100, the margin of 20 and the width of 200;
        // from the top, 30 and the height of 100. On the third screen the factors 0.5 and 2 must
        // combine to 1, their geometric mean, not to 1.25.
        var expected = new Vector2(width, height) - new Vector2(320, 130) * scale;
        Assert.InRange(Vector2.Distance(expected, badge.Rect.WorldBounds.Min), 0, 0.01f);
    }

    [Fact]
    public void A_card_grows_with_its_text_and_closes_the_gap_of_a_hidden_child()
    {
        using var app = Show(() => Card(BodyText("Short"), CountingButton()));
        var card = Scene.Find("Card")!;
        float height = card.Rect.Size.Y;

        card.GetInChildren<Text>()!.Value = "One line\nand another";
        card.Children[1].Active = false;
        app.Step();

        // The text gains a line of 42 * 1.25, while the hidden button takes away its 140 and a gap
        // of 36.
        Assert.Equal(height + 42 * 1.25f - 140 - 36, card.Rect.Size.Y, tolerance: 0.01f);
    }

    static TestApp Show(Func<SceneObject> build)
    {
        var app = TestApp.WithScene(() => [ScreenCanvas("UI", 0, build())]);
        app.Step();
        return app;
    }

    SceneObject CountingButton() => TextButton("Count", ButtonStyle.Secondary, () => _clicks++);
}
