namespace Bumpvale.Platform;

public sealed record DialogButton(string Text, Action? OnChosen = null);

/// <summary>An alert. Exactly one of its callbacks runs, on the main thread, after it has closed.</summary>
public sealed record Dialog(string Title, string Message, IReadOnlyList<DialogButton> Buttons)
{
    /// <summary>The back key, or a tap beside the dialog.</summary>
    public Action? OnDismissed { get; init; }
}

/// <summary>The system's own alerts and its busy indicator.</summary>
public interface IDialogService
{
    void Show(Dialog dialog);

    /// <summary>Blocks the app with a spinner until <see cref="HidePreloader"/>. There is only ever one.</summary>
    void ShowPreloader(string title, string message);

    void HidePreloader();
}
