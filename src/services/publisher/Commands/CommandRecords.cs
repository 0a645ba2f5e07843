namespace QuorvantSDK;

/// <summary>The query of a poll, which is empty: the id is part of the path.</summary>
public sealed record CommandRequest;

/// <summary>The result of a score command.</summary>
public sealed record CommandScoreResult
{
    public int balance;
}

/// <summary>The result of a command whose caller names no type.</summary>
public sealed record CommandResponce
{
    public string? balance;
}
