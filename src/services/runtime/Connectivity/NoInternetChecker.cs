using Bumpvale.Platform;
using QuorvantSDK;
using static System.FormattableString;

namespace VXKit;

/// <summary>
/// Decides whether the device is online, and keeps the no-internet panel up while it is not. It probes at the start and
/// while offline; once online, only a failed score submission makes it doubt again.
/// </summary>
public sealed class NoInternetChecker : ServiceSingleton<NoInternetChecker>
{
    /// <summary>Seconds of real time between two passes while offline.</summary>
    public const float CHECK_INTERVAL = 5;

    /// <summary>Seconds that one probe may take.</summary>
    public const float FAILURE_INTERVAL = 2;

    const string TracePath = "/cdn-cgi/trace";

    static readonly IReadOnlyList<string> IcmpHosts = ["192.0.2.53", "198.51.100.53"];

    static readonly IReadOnlyList<string> HttpProbeUrls =
    [
        "https://connectivity.example/generate_204",
        "https://portal-check.example/generate_204",
        $"https://resolver.example{TracePath}",
    ];

    NoInternetPopup? _noInternetPanel;
    bool _hasShownScorePopupThisSession;
    bool _isChecking;
    bool _isLooping;

    /// <summary>What was last decided; false until the first pass has ended.</summary>
    public bool HasConnection { get; private set; }

    /// <summary>Starts a pass of probes, unless one is running.</summary>
    public void CheckInternet() => StartRoutine(CheckInternetOnce());

    internal void HideOnScoreRequestSuccess() => SetConnectionStatus(true, "score request succeeded");

    internal void ShowOnScoreRequestFailed()
    {
        if (_noInternetPanel is { IsShown: true } || _hasShownScorePopupThisSession)
            return;

        _hasShownScorePopupThisSession = true;
        SetConnectionStatus(false, "score request Failed");
    }

    protected override void OnStarted()
    {
        _noInternetPanel = NoInternetPopup.Load(true);
        NetworkStatsSender.instance?.StatSendMessageSuccess += HideOnScoreRequestSuccess;
        NetworkStatsSender.instance?.StatSendMessageFailed += ShowOnScoreRequestFailed;
        StartRoutine(CheckUntilOnlineLoop());
    }

    protected override void OnDispose()
    {
        NetworkStatsSender.instance?.StatSendMessageSuccess -= HideOnScoreRequestSuccess;
        NetworkStatsSender.instance?.StatSendMessageFailed -= ShowOnScoreRequestFailed;
    }

    static void Note(string message) => Log.Info($"[NoInternetChecker] {message}");

    void SetConnectionStatus(bool isOnline, string reason)
    {
        HasConnection = isOnline;
        if (isOnline)
            _noInternetPanel?.Hide(forced: true);
        else
            _noInternetPanel?.Show();
        Note($"{reason} | state -> {(isOnline ? "ONLINE" : "OFFLINE")}");

        // Whatever put the panel up, something must be there to take it down again.
        if (!isOnline)
            StartRoutine(CheckUntilOnlineLoop());
    }

    IEnumerator<Wait> CheckUntilOnlineLoop()
    {
        if (_isLooping)
            yield break;

        _isLooping = true;
        while (!HasConnection)
        {
            yield return Wait.For(CheckInternetOnce());
            if (!HasConnection)
                yield return Wait.RealSeconds(CHECK_INTERVAL);
        }
        _isLooping = false;
    }

    IEnumerator<Wait> CheckInternetOnce()
    {
        if (_isChecking)
            yield break;

        _isChecking = true;
        yield return Wait.For(RunProbes());
        _isChecking = false;
    }

    IEnumerator<Wait> RunProbes()
    {
        if (!App.Get<IReachability>().IsReachable)
        {
            SetConnectionStatus(false, "reachability: NOT reachable");
            yield break;
        }

        foreach (string url in HttpProbeUrls)
        {
            var method = url.Contains(TracePath, StringComparison.Ordinal) ? HttpMethod.Get : HttpMethod.Head;
            var request = App.Get<IHttp>().SendAsync(new(url) { Method = method, TimeoutSeconds = FAILURE_INTERVAL });
            yield return Wait.For(request);

            var reply = request.Result;
            if (reply.IsSuccess || reply.Status is >= 200 and < 400)
            {
                SetConnectionStatus(true, Invariant($"HTTP OK: {url} ({reply.Status})"));
                yield break;
            }
            Note(Invariant($"HTTP FAILED: {url} ({reply.Status}) {reply.Error}"));
        }

        foreach (string address in IcmpHosts)
        {
            var ping = App.Get<IPing>().Send(address);
            yield return new WaitUntilWithTimeout(() => ping.IsCompleted, FAILURE_INTERVAL);

            if (ping is { IsCompletedSuccessfully: true, Result: >= 0 })
            {
                SetConnectionStatus(true, Invariant($"PING OK: {address} ({ping.Result} ms)"));
                yield break;
            }
            Note($"PING FAILED: {address}");
        }

        SetConnectionStatus(false, "all probes failed — offline");
    }
}
