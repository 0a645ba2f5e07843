using System.Globalization;

namespace QuorvantSDK;

// Signed scores, and the registration of the key that signs them.
public sealed partial class QuorvantApi
{
    internal const string GAME_KEY_ENDPOINT = "post/game-key";

    const string SCORE_ENDPOINT = "webhooks/game-score";
    const string ASYNC_SCORE_ENDPOINT = "webhooks/game-score/async";

    /// <summary>Gives the signature of a query, ready to be appended to it.</summary>
    public delegate string SignatureDelegate(string text);

    /// <summary>Waits for the status step.</summary>
    public void SendGameScore(
        int? score, int? amount, bool? isBoss, bool? isNewRecord, int? milestone,
        SignatureDelegate encoder, Action<ScoreResponce>? onSuccess, Action<string>? onError) =>
        SendScore(SCORE_ENDPOINT, new(score, amount, isNewRecord, isBoss, milestone), encoder, onSuccess, onError);

    /// <summary>Waits for the status step. The reply names a command whose result is the player's balance.</summary>
    public void SendGameScoreAsync(
        int? score, int? amount, bool? isBoss, bool? isNewRecord, int? milestone,
        SignatureDelegate encoder, Action<ScoreResponseAsync>? onSuccess, Action<string>? onError) =>
        SendScore(
            ASYNC_SCORE_ENDPOINT, new(score, amount, isNewRecord, isBoss, milestone), encoder, onSuccess, onError);

    /// <summary>Registers a public key, in a single attempt.</summary>
    public void Handshake(string publicKey, Action<ScoreGamekeyResponse>? onSuccess, Action<string>? onFail)
    {
        var query = new ScoreGamekeyRequestAndroid(packageId, idfa, idfv, userId, gameVersion, publicKey);
        Get(GAME_KEY_ENDPOINT, query, onSuccess, onFail);
    }

    void SendScore<TResponse>(
        string endpoint,
        ScoreSubmission values,
        SignatureDelegate encoder,
        Action<TResponse>? onSuccess,
        Action<string>? onError) => ExecuteOnStatusComplete(() =>
    {
        var query = new ScoreRequest(
            game_id: packageId,
            gameVersion,
            user_id: userId,
            gaid: idfa,
            idfv,
            values.Score,
            values.Amount,
            is_boss: values.IsBoss,
            is_new_record: values.IsNewRecord,
            values.Milestone,
            apiLevel: null,
            timestamp: ScoreSenderUtils.DatetimeToTimestamp(Time.UtcNow).ToString(CultureInfo.InvariantCulture));
        StartRoutine(NewRequest<ScoreRequest, TResponse>()
            .WithSignature(encoder, "signature")
            .PerformGetRequestRoutine(endpoint, query, onSuccess, onError));
    });
}
