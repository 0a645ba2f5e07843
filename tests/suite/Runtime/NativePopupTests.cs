/*
 * Drives the popup controller by taps, keys and time, and watches which dialogs are open and which
 * callbacks answered. The callbacks made by Note write to _answers, so one list shows both the
 * order of the answers and any that came twice. Ordinary dialogs queue behind one another and wait
 * for scene loads, while the rate dialog and the preloader go their own way. The last test
 * bypasses the controller and checks how LocalUrlOpener sorts addresses.
 */
using Bumpvale.Local;
using Bumpvale.Platform;

namespace Bumpvale.Tests.Runtime;

public sealed class NativePopupTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no queue, log or answer carries over,
    /// and Dispose closes the app afterwards.
    /// </summary>
    readonly TestApp _app =
        TestApp.Start(new TestSetup().WithoutScenes().WithOnlyServices(typeof(NativePopupsController)));
    readonly List<string> _answers = [];

    static NativePopupsController Popups => NativePopupsController.instance;

    IEnumerable<string> OpenTitles => _app.Platform.Dialogs.Open.Select(dialog => dialog.Title);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Queued_dialogs_show_one_at_a_time_and_answer_once()
    {
        Popups.ShowDialog("First", "?", "Yes", "No", Note("yes"), Note("no"), Note("first dismissed"));
        Popups.ShowMessage("Second", "!", "Ok", Note("ok"), Note("second dismissed"));
        Popups.ShowCustom("Third", "", [new("A", Note("a"))], Note("third dismissed"));
        _app.Run(2);
        Assert.Equal(["First"], OpenTitles);

        _app.Tap("No");
        // The next dialog follows after a pause: 0.25 seconds after the answer nothing is open,
        // and at 0.35 seconds the second one is.
        _app.Run(0.25f);
        Assert.Empty(OpenTitles);
        _app.Run(0.1f);
        Assert.Equal(["Second"], OpenTitles);

        _app.PressKey(Key.Back);
        _app.RunUntil(() => _app.Shows("Third"), 0.4f);
        // A tap 420 to the right of the centre must leave the dialog open, while the one near the
        // corner dismisses it.
        _app.Tap(Screen.Size / 2 + new Vector2(420, 0));
        Assert.Equal(["Third"], OpenTitles);
        _app.Tap(new Vector2(20, 20));
        _app.Run(1);

        // One entry per dialog: answering "No" must not also run the dismiss callback, and the
        // back key counts as a dismissal, not as "Ok".
        Assert.Equal(["no", "second dismissed", "third dismissed"], _answers);
        Assert.False(NativePopupsController.isShowingNow);
    }

    [Fact]
    public void A_failing_callback_does_not_hold_up_the_queue()
    {
        Popups.ShowMessage("First", "", "Ok", () => throw new InvalidOperationException("broken"));
        Popups.ShowMessage("Second", "", "Ok");

        _app.Tap("Ok");
        _app.Run(0.4f);

        Assert.Equal(["Second"], OpenTitles);
        Assert.Single(_app.Log.TakeErrors());
    }

    [Fact]
    public void A_message_waits_for_a_scene_load_and_the_rate_dialog_does_not()
    {
        // A load that may not activate stays pending, which holds the message back. The rate
        // dialog was asked for later but can be tapped at once.
        var load = Scene.LoadInBackground(0, allowActivation: false);
        Popups.ShowMessage("Message", "", "Ok");
        Popups.ShowRate("Rate us", "", "Rate", "Never", "Later", Note("rated"));

        _app.Tap("Rate");
        _app.Tap("Close");
        _app.Run(1);
        Assert.Equal(["rated"], _answers);
        Assert.Equal("?id=com.plinkara.bumpvale", _app.Platform.UrlOpener.LastOpened!.Query);
        Assert.Empty(OpenTitles);

        load.AllowActivation = true;
        _app.Step(2);
        Assert.Equal(["Message"], OpenTitles);
    }

    [Fact]
    public void The_preloader_cannot_be_dismissed_and_one_call_hides_it()
    {
        // Shows are not counted: after two of them a single hide clears the screen, without
        // waiting for a frame.
        Popups.PreloaderShow();
        Popups.PreloaderShow();
        _app.PressKey(Key.Back);
        Assert.True(_app.Shows("Message"));

        Popups.PreloaderHide();
        Assert.Empty(_app.VisibleTexts);
    }

    /// <summary>
    /// The store host is recognised despite its capitals and trailing dot. An empty text, a bare
    /// path and schemes other than web and mail end as a warning in the log.
    /// </summary>
    [Theory]
    [InlineData("https://bumpvale.test/a?b=c d", "browser")]
    [InlineData("mailto:help@bumpvale.test", "browser")]
    [InlineData("https://Store.Example./x", "dialog")]
    [InlineData("mailto:help@publisher.example", "dialog")]
    [InlineData("file:///etc/passwd", "refused")]
    [InlineData("/bin/sh", "refused")]
    [InlineData("javascript:alert(1)", "refused")]
    [InlineData("--help", "refused")]
    [InlineData("", "refused")]
    public void Only_real_web_and_mail_addresses_reach_the_browser(string url, string outcome)
    {
        IUrlOpener opener = new LocalUrlOpener(_app.Platform.Dialogs, _ =>
        {
            _answers.Add("browser");
            return true;
        });

        opener.Open(url);

        // Putting all three signals into one list proves that the expected outcome happened once
        // and that neither of the others came with it.
        Assert.Equal(
            [outcome], [.. _answers, .. OpenTitles.Select(_ => "dialog"), .. _app.Log.Warnings.Select(_ => "refused")]);
    }

    Action Note(string answer) => () => _answers.Add(answer);
}
