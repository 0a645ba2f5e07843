/*
 * Presses a real button in a small scene and records when its extension lets a click through. The
 * constructor joins button and extension but shows nothing. A test first sets the mode or the
 * images, then calls Show, which adds the button to the scene and runs one step. xUnit makes a new
 * instance for each test, so the click times start empty.
 */
using Bumpvale.Content;
using QuorvantSDK;

namespace Bumpvale.Tests.Bonus;

public sealed class ButtonExtensionTests : IDisposable
{
    static readonly Vector2 Middle = new(540, 960);

    readonly TestApp _app = TestApp.WithScene();
    readonly UIButtonExtension _extension = new() { _buttonManager = new() };
    readonly List<float> _clickTimes = [];
    readonly SceneObject _button;

    public ButtonExtensionTests() =>
        _button = Widgets.TextButton("Go", ButtonStyle.Primary, () => _clickTimes.Add(Time.Now)).With(_extension);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_plain_button_clicks_once_and_only_when_released_inside()
    {
        int announced = 0;
        _extension._buttonManager.OnSmartButtonClicked += _ => announced++;
        Show();
        // Enabling the button a second time must not attach its click handling twice, or the
        // single tap below would count as two.
        _button.Active = false;
        _button.Active = true;

        _app.Drag(Middle, Middle + new Vector2(0, 400));
        Assert.Empty(_clickTimes);

        _app.Tap(Middle);
        Assert.Single(_clickTimes);
        Assert.Equal(1, announced);
    }

    [Fact]
    public void A_continuous_button_repeats_faster_and_faster_until_it_is_released()
    {
        _extension.IsContinuous = true;
        Show();
        // A short tap on a continuous button leaves no click: the first recorded time is half a
        // second after the press that follows.
        _app.Tap(Middle);
        _app.Press(Middle);
        float pressed = Time.Now;

        _app.Run(1.63f);
        _app.Release();
        _app.Run(1);

        // The gaps shrink from 0.5 to 0.39, 0.15 and 0.05 seconds. The release comes at 1.63, and
        // the further second shows that nothing repeats after it.
        Assert.Equal(
            [0.5f, 1, 1.39f, 1.54f, 1.59f],
            _clickTimes.Select(time => time - pressed),
            (expected, actual) => MathF.Abs(expected - actual) < 0.03f);
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(2.5f, 1)]
    public void A_long_press_clicks_only_when_held_for_long_enough(float seconds, int clicks)
    {
        List<float> progress = [];
        (_extension.IsLongPress, _extension.OnPressing) = (true, progress.Add);
        Show();

        _app.Press(Middle);
        _app.Run(seconds);
        _app.Release();
        _app.Run(1);

        Assert.Equal(clicks, _clickTimes.Count);
        // The last report is the reset to 0, so the one before it holds the progress reached: 0.5
        // after half a second, and capped at 1 after 2.5 seconds.
        Assert.Equal(MathF.Min(seconds, 1), progress[^2], tolerance: 0.03f);
        Assert.Equal(0, progress[^1]);
    }

    [Fact]
    public void Loading_disables_the_button_and_swaps_its_content_until_it_is_enabled()
    {
        SceneObject content = new(), indicator = new();
        _extension._loadingIndicator = indicator;
        _button.With(new UIButtonContentSwitcher { buttonExtension = _extension, disableWhenInactive = [content] });
        Show();
        List<bool> states = [];
        _extension.OnInteractableStateChanged += states.Add;

        _extension.SetLoading(true);
        // The repeated call must not announce anything, which is why only one false is expected in
        // the states.
        _extension.SetLoading(true);
        _app.Tap(Middle);
        Assert.Equal((false, true), (content.Active, indicator.Active));

        // Enabling also ends the loading, so no SetLoading(false) is needed to bring the content
        // back.
        _extension.SetDisabled(false);
        Assert.Equal((true, false, false), (content.Active, indicator.Active, _extension.IsLoading));
        Assert.Equal([false, true], states);
        Assert.Empty(_clickTimes);
    }

    [Fact]
    public void Sprites_offsets_and_colours_follow_the_state()
    {
        _button.Holding(Widgets.Icon(Icons.Play, 50).Out(out Image image));
        _extension._imageColorInfos = [new(image) { colorDisabled = Palette.Muted }];
        _extension._imageStateInfos =
            [new(image) { spriteNormal = Icons.Play, spritePressed = Icons.Pause, spriteDisabled = Icons.Lock }];
        Show();

        _app.Press(Middle);
        Assert.Equal((Icons.Pause, -2, Color.White), Look());
        // Disabled while the pointer is still down: the lock must win over the pressed sprite, and
        // the content must return from its offset of -2.
        _extension.SetDisabled(true);
        Assert.Equal((Icons.Lock, 0, Palette.Muted), Look());
        _app.Release();
        _extension.SetDisabled(false);
        Assert.Equal((Icons.Play, 0, Color.White), Look());

        (Sprite?, float, Color) Look() => (image.Sprite, image.SceneObject.Rect.AnchoredPosition.Y, image.Color);
    }

    void Show()
    {
        Scene.Add(Widgets.ScreenCanvas("Screen", 0, _button));
        _app.Step();
    }
}
