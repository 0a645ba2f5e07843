using System.Security.Cryptography;
using System.Text;
using Bumpvale.Platform;
using VXKit;
using VXKit.UserConsent;
using VXKit.UserId;

namespace QuorvantSDK;

public enum HandshakeStatus
{
    NONE = 0,
    COMPLETED = 1,
    FAILED = 2,
    IN_PROGRESS = 9,
}

/// <summary>
/// The launch's own RSA key: made on a worker thread, registered with the publisher, and used to sign scores. The
/// private key never leaves memory.
/// </summary>
public sealed class ScoreEncryption
{
    const int KEY_BITS = 2048;
    const float POLL_SECONDS = 0.1f;
    const int USER_ID_POLLS = 5;
    const float REMOTE_CONFIG_LIMIT_SECONDS = 3;
    const string COMPANION_APP = "com.quorvant.app";

    readonly Task<RSA> rsa;
    readonly ConditionWaitActionQueue queueWaiting;
    string? useridLast = "";
    bool isUserIdLastSet;
    Routine? handshakeRoutine;

    /// <summary>Starts to make the key, and registers it as soon as consent is known.</summary>
    public ScoreEncryption()
    {
        queueWaiting = new(() => IsReady);
        var generator = App.Get<IKeyGenerator>();
        rsa = App.RunInBackground(() => generator.CreateRsa(KEY_BITS));
        RoutineRunner.StartRoutine(WaitForThings(() =>
        {
            useridLast = CurrentUserId;
            HandshakeCheck();
        }));
    }

    public HandshakeStatus handshakeStatus { get; private set; }

    /// <summary>The server holds the public key.</summary>
    public bool IsKeySended => handshakeStatus == HandshakeStatus.COMPLETED;

    /// <inheritdoc cref="IsKeySended"/>
    public bool IsReady => IsKeySended;

    /// <summary>Base64 of the public key's DER SubjectPublicKeyInfo.</summary>
    public string EncodedPublic => Convert.ToBase64String(Key.ExportSubjectPublicKeyInfo());

    public string EncodedPublicUrlFriendly => EncodedPublic.ToUrlFriendly();

    RSA Key => rsa.IsCompleted
        ? rsa.GetAwaiter().GetResult()
        : throw new InvalidOperationException("The signing key has not been made yet.");

    static string? CurrentUserId => UserIdController.instance.UserId;

    public void ExecuteOnReady(Action action) => queueWaiting.InvokeOnReady(action);

    /// <summary>Base64 of the text's RSASSA-PKCS1-v1_5 signature with SHA-256.</summary>
    /// <param name="key">A private key as XML key text; by default the launch's key signs.</param>
    public string GetSignature(string text, string? key = null)
    {
        if (string.IsNullOrEmpty(key))
            return Sign(text, Key);

        using var given = RSA.Create();
        given.FromXmlString(key);
        return Sign(text, given);
    }

    /// <summary>Registers the key again when the user id has changed while the app was in the background.</summary>
    public void OnPauseChanged(bool paused)
    {
        if (paused)
            useridLast = CurrentUserId;
        else
            RoutineRunner.ActionDelayed(HandshakeCheck);
    }

    static string Sign(string text, RSA key) => Convert.ToBase64String(
        key.SignData(Encoding.UTF8.GetBytes(text), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1));

    /// <summary>Waits for the key and for consent without limit, and briefly for the ids and the base URL.</summary>
    IEnumerator<Wait> WaitForThings(Action? onComplete = null)
    {
        yield return Wait.Frame;
        while (!rsa.IsCompleted)
            yield return Wait.Seconds(POLL_SECONDS);
        while (UserConsentController.instance is not { IsConsentSet: true })
            yield return Wait.Seconds(POLL_SECONDS);
        for (int poll = 0; poll < USER_ID_POLLS && !UserIdController.instance.IsGettersDone; poll++)
            yield return Wait.Seconds(POLL_SECONDS);
        yield return new WaitUntilWithTimeout(
            () => FirebaseRemoteConfigController.IsUpdated, REMOTE_CONFIG_LIMIT_SECONDS);
        onComplete?.Invoke();
    }

    void HandshakeCheck()
    {
        if (!isUserIdLastSet)
            (isUserIdLastSet, useridLast) = (true, CurrentUserId);
        if (useridLast != CurrentUserId)
            handshakeStatus = HandshakeStatus.NONE;

        if (handshakeStatus == HandshakeStatus.NONE
            || (handshakeStatus == HandshakeStatus.FAILED && AppInstallChecker.CheckAppInstallation(COMPANION_APP)))
        {
            handshakeRoutine?.Stop();
            handshakeRoutine = RoutineRunner.StartRoutine(Register());
        }
    }

    IEnumerator<Wait> Register()
    {
        handshakeStatus = HandshakeStatus.IN_PROGRESS;
        yield return Wait.For(WaitForThings());
        new VXWebRequest(
                GetUrlScoreSend(),
                _ => handshakeStatus = HandshakeStatus.COMPLETED,
                () => handshakeStatus = HandshakeStatus.FAILED)
            .WithAuth()
            .Run();
    }

    string GetUrlScoreSend()
    {
        var device = App.Get<IDeviceInfo>();
        var ids = UserIdController.instance;
        return UrlBuilder.Build(QuorvantApi.GAME_KEY_ENDPOINT, new Dictionary<string, string>
        {
            ["applicationId"] = device.PackageId,
            ["gameVersion"] = device.Version,
            ["gaid"] = ids.Gaid,
            ["userId"] = ids.UserId ?? "",
            ["idfv"] = ids.AppSetId ?? "",
            // The builder escapes it once more, and the server unescapes it twice.
            ["publicKey"] = EncodedPublicUrlFriendly,
        });
    }
}
