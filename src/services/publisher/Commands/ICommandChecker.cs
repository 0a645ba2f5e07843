namespace QuorvantSDK;

public enum CommandIdStatus
{
    WAITING = 0,
    RUNNING = 1,
    DONE = 2,
    FAILED = 3,
}

/// <summary>The polling of one server command, whatever the type of its result.</summary>
public interface ICommandChecker
{
    CommandIdStatus Status { get; }

    void Run();
}
