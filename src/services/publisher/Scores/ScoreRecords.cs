namespace QuorvantSDK;

/// <summary>The query of both score endpoints. The signature covers the properties in this order.</summary>
/// <param name="signature">Left null: the request helper appends the signature itself.</param>
public sealed record ScoreRequest(
    string game_id,
    string gameVersion,
    string? user_id,
    string? gaid,
    string? idfv,
    int? score,
    int? amount,
    bool? is_boss,
    bool? is_new_record,
    int? milestone,
    int? apiLevel,
    string timestamp,
    string? signature = null);

public sealed record ScoreResponce;

public sealed record ScoreResponseAsync
{
    public string? commandId;
}

public sealed record ScoreGamekeyRequestAndroid(
    string applicationId, string? gaid, string? idfv, string? userId, string gameVersion, string publicKey);

public sealed record ScoreGamekeyResponse;

/// <summary>What the game reports in one submission.</summary>
readonly record struct ScoreSubmission(int? Score, int? Amount, bool? IsNewRecord, bool? IsBoss, int? Milestone);
