namespace VXKit.UserId;

/// <summary>Fetches one of the user's identifiers and holds it.</summary>
public interface IUserIdGettable : IDisposable
{
    /// <summary>Starts the retrieval, or repeats it if it has not given a value yet.</summary>
    void Retrieve();

    bool IsSet { get; }

    /// <summary>Null before the first answer; never cleared.</summary>
    string? Value { get; }

    /// <summary>The last retrieval has been answered, with a value or with an error.</summary>
    bool IsDone { get; }
}
