/*
 * Covers the app with one creative, counts how long it has been watched, and reports the viewing
 * when it closes. Show builds the placard and hands it to the overlay; OnFrame then adds up the
 * time and Refresh switches from the waiting controls to the finished ones. Buttons and the back
 * action both end in Close, which decides whether closing is allowed yet. The caller gets the
 * result once, through the callback given to Show.
 */
using System.Globalization;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Local;

/// <summary>How the player's time with a <see cref="Placard"/> went.</summary>
readonly record struct Viewing(bool WasClicked, bool WatchedToEnd);

/// <summary>A full-screen advertisement. It sends the app to the background until the player closes it.</summary>
public sealed class Placard : Component
{
    public const string CloseButton = "Close advertisement";
    public const string LeaveButton = "Leave without the reward";
    public const string ClickButton = "Tell me more";

    // A minimised window is not being watched.
    const float LongestFrameSeconds = 0.5f;
    const float SwayDegrees = 7;
    const float SwaysPerSecond = 0.4f;

    readonly Creative _creative;
    readonly float _seconds;
    readonly Action<Viewing> _onClosed;
    readonly SceneObject _art, _waiting, _finished, _clickButton;
    readonly Text _line, _secondsLeft;
    readonly Image _ring;
    /// <summary>
    /// Adds up capped frame times, so it can lag behind the clock.
    /// </summary>
    float _watchedSeconds;
    bool _wasClicked;

    Placard(AdKind kind, Creative creative, float seconds, Action<Viewing> onClosed)
    {
        (Kind, _creative, _seconds, _onClosed) = (kind, creative, seconds, onClosed);
        var theme = Theme.Current;
        var accent = creative.Accent(theme);
        bool pays = kind == AdKind.Rewarded;

        // Both groups are built up front and Refresh shows one of them. Only a rewarded ad gets a
        // button to leave while waiting; others get a gap of 96 in its place.
        _waiting = Group(
            "Waiting",
            Icon(Shapes.Ring(10), 104, theme.Panel).At(Anchor.TopRight, -48, -48).Holding(
                Icon(Shapes.Ring(10), 104, accent).Out(out _ring),
                Label("", 48).Sized(80, 80).Out(out _secondsLeft)),
            Column(
                16,
                Label(pays ? "Watch to the end to earn your reward" : "Back to the game in a moment", 44, theme.Ink),
                pays ? TextButton(LeaveButton, ButtonStyle.Quiet, Close) : Gap(96)).At(Anchor.Bottom, y: 110));
        _finished = Group(
            "Finished",
            IconButton(Icons.Close, Close).At(Anchor.TopRight, -48, -48),
            TextButton(pays ? "Collect reward" : "Continue", pays ? ButtonStyle.Reward : ButtonStyle.Positive, Close)
                .Named(CloseButton)
                .At(Anchor.Bottom, y: 120));

        ScreenCanvas(
            "Placard",
            0,
            Box(theme.Night),
            Box(theme.Panel, 36).Placed(AnchoredRect.At(Anchor.TopLeft, 48, -64, 340, 72))
                .Holding(Label(Creative.Mark, 36, theme.Muted, FontWeight.Medium).Placed(AnchoredRect.Fill())),
            Card(
                Gap(24),
                Icon(Shapes.Rounded(72), 340, accent).As(out _art).Holding(Icon(creative.Icon, 200, theme.Night)),
                Gap(24),
                Heading(creative.Headline),
                BodyText(creative.Line).Out(out _line),
                TextButton(ClickButton, ButtonStyle.Raised, Click).Sized(480, 128).As(out _clickButton))
                .At(Anchor.Centre, y: 70),
            _waiting,
            _finished).Attach(this);
    }

    /// <summary>The placard that covers the app, if there is one.</summary>
    public static Placard? Current => Scene.Find<Placard>();

    public AdKind Kind { get; }

    /// <summary>True once it can be closed, or has earned its reward.</summary>
    public bool HasEnded => _watchedSeconds >= _seconds;

    /// <param name="onClosed">Called in the background, so what it posts follows the return.</param>
    internal static void Show(AdKind kind, Creative creative, float seconds, Action<Viewing> onClosed)
    {
        var placard = new Placard(kind, creative, seconds, onClosed);
        // The back action goes through Close as well, so it cannot skip the wait of an ad without
        // a reward.
        Overlay.Show(placard.SceneObject, OverlayKind.FullScreen, onBack: placard.Close);
    }

    /// <summary>
    /// Sets the groups, ring and countdown before the first frame is counted.
    /// </summary>
    protected override void OnCreate() => Refresh();

    protected override void OnFrame()
    {
        // After a stall of 3 seconds only 0.5 is added.
        _watchedSeconds += MathF.Min(Time.UnscaledDelta, LongestFrameSeconds);
        Refresh();
    }

    void Refresh()
    {
        (_waiting.Active, _finished.Active) = (!HasEnded, HasEnded);
        // One sway takes 1 / 0.4 = 2.5 seconds, so the first peak of 7 degrees comes at 0.625
        // seconds.
        _art.LocalRotation = SwayDegrees * MathF.Sin(_watchedSeconds * SwaysPerSecond * MathF.Tau);
        // Keeps the ring and the countdown from going below zero, and avoids dividing by zero when
        // the time is 0, as the placard has then ended from the start.
        if (HasEnded)
            return;

        // With 1.2 of 5 seconds watched, the ring is 0.76 full and the countdown shows 4, which is
        // 3.8 rounded up. It therefore reads 1 until the very end.
        _ring.FillAmount = 1 - _watchedSeconds / _seconds;
        _secondsLeft.Value = MathF.Ceiling(_seconds - _watchedSeconds).ToString(CultureInfo.InvariantCulture);
    }

    void Click()
    {
        _wasClicked = true;
        _line.Value = _creative.Detail;
        // The detail has replaced the line, so there is nothing more to reveal. The countdown goes
        // on.
        _clickButton.Active = false;
    }

    void Close()
    {
        // Before the end only a rewarded ad may close, at the price of its reward. An inactive
        // placard ignores the call.
        if (!SceneObject.Active || !(HasEnded || Kind == AdKind.Rewarded))
            return;

        SceneObject.Hidden().Destroy();
        // HasEnded is still read from the watched time here, so leaving early reports WatchedToEnd
        // as false.
        _onClosed(new(_wasClicked, HasEnded));
    }
}
