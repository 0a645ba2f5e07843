/*
 * Brings Firebase up once per start: it waits for a connection, runs the dependency check until
 * the status is Available, then raises the static event. Callers either subscribe to that event or
 * hand an action to ExecuteOnReady, which holds it until the ready flag is set.
 */
using Bumpvale.Platform;

namespace VXKit.FirebaseServices;

/// <summary>
/// Waits for a network and the dependency check, before which analytics and remote values are not used.
/// </summary>
public sealed class FirebaseInitializer : ServiceSingleton<FirebaseInitializer>
{
    const float RetrySeconds = 3;

    static readonly AppLocal<Action?> Initialized = new();

    ConditionWaitActionQueue? _queue;

    /// <summary>
    /// Raised once per start, so a handler added afterwards is not called for it; ExecuteOnReady
    /// also serves late callers.
    /// </summary>
    public static event Action OnFirebaseInitialized
    {
        add => Initialized.Value += value;
        remove => Initialized.Value -= value;
    }

    public bool IsFirebaseInitialized { get; private set; }

    public DependencyStatus dependencyStatus { get; private set; } = DependencyStatus.UnavailableOther;

    public void ExecuteOnReady(Action? action) => (_queue ??= new(() => IsFirebaseInitialized)).InvokeOnReady(action);

    protected override void OnStarted() => StartRoutine(Initialize());

    IEnumerator<Wait> Initialize()
    {
        yield return Wait.Until(() => VXNetworking.isInternetConnectionAvailable);
        CheckDependencies();
        yield return Wait.Until(() => IsFirebaseInitialized);
        Initialized.Value?.Invoke();
    }

    /// <summary>
    /// A failed check schedules itself again after RetrySeconds, without a limit, while Initialize
    /// keeps waiting on the flag set here.
    /// </summary>
    void CheckDependencies() => App.Get<IDependencyCheck>().CheckAndFix(status =>
    {
        dependencyStatus = status;
        IsFirebaseInitialized = status == DependencyStatus.Available;
        if (IsFirebaseInitialized)
            return;

        Log.Warning($"[FirebaseInitializer] Could not resolve all dependencies: {status}");
        RoutineRunner.ActionDelayed(CheckDependencies, RetrySeconds);
    });
}
