namespace QuorvantSDK;

// Commands: work that the server does later, and whose result is fetched by an id.
public sealed partial class QuorvantApi
{
    readonly CommandsExecutor commandsExecutor = new();

    /// <summary>Polls for the command's result once the commands given earlier have ended.</summary>
    public void ExecuteCommand<T>(string? commandId, Action<T>? onSuccess, Action? onFail) =>
        commandsExecutor.Execute(commandId, onSuccess, onFail);

    public void ExecuteCommand(string? commandId, Action<CommandResponce>? onSuccess, Action? onFail) =>
        ExecuteCommand<CommandResponce>(commandId, onSuccess, onFail);

    public void ExecuteCommand(string? commandId, Action? onSuccess, Action? onFail) =>
        ExecuteCommand<CommandResponce>(commandId, _ => onSuccess?.Invoke(), onFail);

    /// <summary>A single poll. It waits for the status step.</summary>
    public void SendCommandId<T>(string? commandId, Action<T>? onSuccess, Action<string>? onError) =>
        PollCommand(commandId, onSuccess, (error, _) => onError?.Invoke(error));

    /// <param name="onError">Gets the error text and the HTTP status, which is 0 when none came back.</param>
    internal void PollCommand<T>(string? commandId, Action<T>? onSuccess, Action<string, int> onError)
    {
        // No escaping keeps "." and ".." from being read as steps of the path.
        if (string.IsNullOrWhiteSpace(commandId) || commandId is "." or "..")
        {
            onError("commandID is not valid", 0);
            return;
        }

        ExecuteOnStatusComplete(() =>
        {
            var request = NewRequest<CommandRequest, T>();
            StartRoutine(request.PerformGetRequestRoutine(
                $"commands/{Uri.EscapeDataString(commandId)}",
                new(),
                onSuccess,
                error => onError(error, request.LastStatus)));
        });
    }
}
