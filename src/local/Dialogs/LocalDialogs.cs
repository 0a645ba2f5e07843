using Bumpvale.Platform;
using static Bumpvale.Engine.Widgets;

namespace Bumpvale.Local;

/// <summary>The system's alerts and its preloader, as modal panels above the game.</summary>
public sealed class LocalDialogs : IDialogService
{
    const int LongestUnscrolledMessage = 500;
    const float ScrollerHeight = 800;

    readonly List<Dialog> _open = [];
    readonly Queue<Dialog> _heldBack = new();
    SceneObject? _preloader;
    Dialog? _inFront;

    /// <summary>The dialogs that wait for an answer, the topmost last.</summary>
    public IReadOnlyList<Dialog> Open => _open;

    public void Show(Dialog dialog)
    {
        if (_inFront is not null)
        {
            _heldBack.Enqueue(dialog);
            return;
        }

        var root = ScreenCanvas("Dialog", 0);
        var buttons = dialog.Buttons.Select((button, index) => Verbatim(TextButton(
            button.Text, index == 0 ? ButtonStyle.Positive : ButtonStyle.Raised, () => Close(button.OnChosen))));
        root.Holding(
            Dimmer().With(new Button { ShowsState = false, OnClick = { Dismiss } }),
            Card([.. Words(dialog.Title, dialog.Message), .. buttons]));
        _open.Add(dialog);
        Overlay.Show(root, OverlayKind.Modal, onBack: Dismiss);

        void Dismiss() => Close(dialog.OnDismissed);

        void Close(Action? answer)
        {
            if (!root.Active)
                return;

            root.Hidden().Destroy();
            _open.Remove(dialog);
            if (answer is not null)
                App.Post(answer);
            if (ReferenceEquals(dialog, _inFront))
                ShowHeldBack();
        }
    }

    /// <summary>For a dialog that stands for another app: the game's own wait until it is closed.</summary>
    public void ShowInFront(Dialog dialog)
    {
        Show(dialog);
        _inFront ??= dialog;
    }

    public void ShowPreloader(string title, string message)
    {
        HidePreloader();
        _preloader = Overlay.Show(
            ScreenCanvas("Preloader", 0, Modal([Spinner(140), .. Words(title, message)])), OverlayKind.Modal);
    }

    public void HidePreloader()
    {
        _preloader?.Hidden().Destroy();
        _preloader = null;
    }

    void ShowHeldBack()
    {
        _inFront = null;
        while (_heldBack.TryDequeue(out var dialog))
            Show(dialog);
    }

    static IEnumerable<SceneObject> Words(string title, string message)
    {
        if (!string.IsNullOrEmpty(title))
            yield return Verbatim(Heading(title));
        if (string.IsNullOrEmpty(message))
            yield break;

        // A long address is broken across lines rather than shrunk.
        var body = Verbatim(Paragraph(message, 44)).Set<Text>(text => text.MinScale = 1);
        yield return message.Length > LongestUnscrolledMessage
            ? Scroller(ScrollerHeight, 0, body.Sized(ButtonWidth, 0))
            : body;
    }

    // A dialog's words can come from a server.
    static SceneObject Verbatim(SceneObject widget) => widget.Set<Text>(text => text.HasTags = false);
}
