using Bumpvale.Platform;
using VXKit;

/// <summary>Shows the system's own dialogs one at a time, in the order of asking. No request is ever dropped.</summary>
public sealed class NativePopupsController : ServiceSingleton<NativePopupsController>
{
    /// <summary>Seconds of game time between two dialogs.</summary>
    public const float TIME_DELAY = 0.3f;

    const float PreloaderSeconds = 3;

    static readonly AppLocal<bool> Showing = new();

    readonly Queue<Dialog> _msgQueue = new();
    readonly ConditionWaitActionQueue queue = new(IsSceneNotLoading, 0);
    float timeShow = -1000;

    /// <summary>True while a dialog is up, and for <see cref="TIME_DELAY"/> after it has closed.</summary>
    public static bool isShowingNow
    {
        get => Showing.Value;
        set => Showing.Value = value;
    }

    /// <summary>The app's page in the store.</summary>
    public string appLink => AppInstallChecker.StorePage();

    static IDialogService Dialogs => App.Get<IDialogService>();

    public void ShowMessage(
        string title, string message, string btText, Action? onAction = null, Action? onDismiss = null) =>
        ShowCustom(title, message, [new(btText, onAction)], onDismiss);

    public void ShowDialog(
        string title,
        string message,
        string btOne,
        string btTwo,
        Action? onActionFirst = null,
        Action? onActionSecond = null,
        Action? onDismiss = null) =>
        ShowCustom(title, message, [new(btOne, onActionFirst), new(btTwo, onActionSecond)], onDismiss);

    /// <summary>One button for each action. Like the two shorter forms, it waits for a scene load to end.</summary>
    public void ShowCustom(
        string title, string message, IEnumerable<NativePopupAction> actions, Action? onDismiss = null)
    {
        var dialog = Build(title, message, actions, onDismiss);
        queue.InvokeOnReady(() => EnqueueMessage(dialog));
    }

    /// <summary>The rate button opens <see cref="appLink"/> before its callback runs.</summary>
    public void ShowRate(
        string title,
        string message,
        string btRate,
        string btCancell,
        string btLater,
        Action? onRate = null,
        Action? onCancelled = null,
        Action? onLater = null)
    {
        Action openStore = () => App.Get<IUrlOpener>().Open(appLink);
        NativePopupAction[] actions =
            [new(btRate, openStore + onRate), new(btCancell, onCancelled), new(btLater, onLater)];
        EnqueueMessage(Build(title, message, actions, onDismiss: null));
    }

    public void PreloaderShow() => Dialogs.ShowPreloader("Title", "Message");

    public void PreloaderHide() => Dialogs.HidePreloader();

    public void OnPreloaderTimeOut() => PreloaderHide();

    /// <summary>Shows the dialog out of turn, over a preloader that goes away by itself.</summary>
    public void _Show(Dialog popup)
    {
        PreloaderShow();
        Dialogs.Show(popup);
        RoutineRunner.ActionDelayed(OnPreloaderTimeOut, PreloaderSeconds);
    }

    protected override void OnFrame() => CheckMessageQueue();

    static bool IsSceneNotLoading() => !Scene.IsLoading;

    Dialog Build(string title, string message, IEnumerable<NativePopupAction> actions, Action? onDismiss) =>
        new(title, message, [.. actions.Select(button => new DialogButton(button.buttonText, ThenHide(button.action)))])
        {
            OnDismissed = ThenHide(onDismiss),
        };

    // A callback that fails must not keep every later dialog waiting.
    Action ThenHide(Action? callback) => () =>
    {
        App.Guard(callback.SafeInvoke);
        _OnHide();
    };

    void EnqueueMessage(Dialog dialog)
    {
        _msgQueue.Enqueue(dialog);
        CheckMessageQueue();
    }

    void CheckMessageQueue()
    {
        if (_msgQueue.Count == 0 || isShowingNow || Time.Now - timeShow <= TIME_DELAY)
            return;

        isShowingNow = true;
        timeShow = Time.Now;
        Dialogs.Show(_msgQueue.Dequeue());
    }

    void _OnHide()
    {
        timeShow = Time.Now;
        RoutineRunner.ActionDelayed(
            () =>
            {
                isShowingNow = false;
                CheckMessageQueue();
            },
            TIME_DELAY);
    }

    /// <summary>One button of a dialog.</summary>
    public sealed record NativePopupAction(string buttonText, Action? action = null);
}
