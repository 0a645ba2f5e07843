namespace VXKit;

/// <summary>A destination for the kit's log lines.</summary>
public interface IVXLogger
{
    void Log(string message);

    void LogError(string error);
}

/// <summary>Writes the kit's lines to the engine log.</summary>
public sealed class VXEditorLogger : IVXLogger, IDisposable
{
    public void Log(string message) => Bumpvale.Engine.Log.Info(message);

    public void LogError(string error) => Bumpvale.Engine.Log.Error(error);

    public void Dispose() { }
}
