namespace Bumpvale.Local;

/// <summary>The section "backend" of <c>local-services.json</c>.</summary>
public sealed record BackendSection
{
    public const string Name = "backend";

    /// <summary>How long every answer takes, unless its path says otherwise.</summary>
    public float DelaySeconds { get; init; } = 0.05f;

    /// <summary>
    /// By path, as a <see cref="Route"/> spells it. The longest match counts, so "*" is for all others.
    /// </summary>
    public Dictionary<string, PathRule> Paths { get; init; } = [];
}

/// <summary>How one path of the built-in backend departs from its usual answer.</summary>
public sealed record PathRule
{
    public float? DelaySeconds { get; init; }

    /// <summary>Answers with this status, and with <see cref="Body"/> if there is one.</summary>
    public int? Status { get; init; }

    /// <summary>Answers with this text.</summary>
    public string? Body { get; init; }

    public PathFailure Failure { get; init; }

    /// <summary>Only the first so many requests after the file was read get the changed answer.</summary>
    public int? Times { get; init; }
}

public enum PathFailure
{
    None,

    /// <summary>Status 200 with a body that is not JSON.</summary>
    Garbage,

    /// <summary>Status 200 with no body.</summary>
    Empty,

    /// <summary>Status 200 with more than a client accepts.</summary>
    Huge,

    /// <summary>The usual answer, after two minutes.</summary>
    Late,

    /// <summary>No status comes back.</summary>
    Dropped,
}
