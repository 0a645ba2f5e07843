/*
 * Keeps one command in current and the rest in a queue, so that polls never overlap. A checker
 * that finishes sets its status, reports to its caller and then calls OnCommandDone, which starts
 * the next one.
 */
namespace QuorvantSDK;

/// <summary>Polls server commands one at a time, in the order in which they were given.</summary>
public sealed class CommandsExecutor
{
    const float RECHECK_SECONDS = 0.5f;

    readonly Queue<ICommandChecker> commands = new();
    ICommandChecker? current;

    public void Execute<T>(string? commandId, Action<T>? onSuccess, Action? onFail)
    {
        var checker = new CommandChecker<T>(commandId, onSuccess, onFail, OnCommandDone);
        // While a command's own callback runs, current is still set, so a command given from there
        // is queued and started right after it.
        if (current is not null)
        {
            Trace("Enqueue command");
            commands.Enqueue(checker);
            return;
        }

        Trace("Run command now");
        current = checker;
        checker.Run();
    }

    void OnCommandDone() => CheckAndClean();

    void CheckAndClean()
    {
        if (current is { Status: not (CommandIdStatus.DONE or CommandIdStatus.FAILED) })
        {
            Trace("!!! Command is still not completed after callback!");
            RoutineRunner.ActionDelayed(CheckAndClean, RECHECK_SECONDS);
            return;
        }

        // An empty queue sets current to null, which lets the next Execute start at once.
        if (!commands.TryDequeue(out current))
        {
            Trace("All commands completed.");
            return;
        }

        Trace("Run next");
        current.Run();
    }

    static void Trace(string message) => VXLogger.Log($"[CommandExecutor]: {message}");
}
