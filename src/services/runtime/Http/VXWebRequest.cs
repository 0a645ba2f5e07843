using System.Text;
using Bumpvale.Platform;

namespace VXKit;

/// <summary>
/// An HTTP request that retries by itself and reports once, to one of its two callbacks. Chain the options and call
/// <see cref="Run"/> last.
/// </summary>
/// <param name="OnSuccess">Gets the body of an answer with a status below 400.</param>
public sealed class VXWebRequest(string url, Action<string>? OnSuccess, Action? OnFail)
{
    public const bool IS_WAIT_AND_TRYAGAIN_ON_THROTTLED_CONNECTION = false;

    const int DefaultTries = 5;
    const float RetrySeconds = 0.5f;
    const float ThrottledSeconds = 5;

    Component? _host;
    bool _isWaitInternet;
    int maxTryCounter = DefaultTries;
    int _timeout;
    string? _dataPost;
    string? _postContentType;
    bool _isTryAgainThrottledConnection = IS_WAIT_AND_TRYAGAIN_ON_THROTTLED_CONNECTION;
    string? _username;
    string? _password;
    IReadOnlyDictionary<string, string>? _addRequestHeaders;
    int tryCounter;

    /// <param name="maxTryCount">0 and 1 both give a single try.</param>
    /// <param name="timeout">Seconds for each try; 0 means no limit.</param>
    /// <param name="isWaitInternet">Holds each try back until there is a network.</param>
    /// <param name="host">Runs the request, which then ends with it; by default the persistent host.</param>
    /// <param name="isWaitThrottledConnection">A try without a status is repeated later and does not count.</param>
    public VXWebRequest SetOptions(
        int maxTryCount = DefaultTries,
        int timeout = 0,
        bool isWaitInternet = false,
        Component? host = null,
        bool isWaitThrottledConnection = IS_WAIT_AND_TRYAGAIN_ON_THROTTLED_CONNECTION)
    {
        (maxTryCounter, _timeout, _isWaitInternet, _host) = (maxTryCount, timeout, isWaitInternet, host);
        _isTryAgainThrottledConnection = isWaitThrottledConnection;
        return this;
    }

    public VXWebRequest SetRequestHeaders(IReadOnlyDictionary<string, string>? requestHeaders)
    {
        _addRequestHeaders = requestHeaders;
        return this;
    }

    /// <summary>Basic credentials, which are sent only when neither part is empty.</summary>
    public VXWebRequest WithAuth(string? username, string? password)
    {
        (_username, _password) = (username, password);
        return this;
    }

    /// <summary>The configured credentials of the publisher's API.</summary>
    public VXWebRequest WithAuth() => WithAuth(App.Get<ISecrets>().ApiUser, App.Get<ISecrets>().ApiPassword);

    public VXWebRequest Post(string dataPost, string postContentType)
    {
        (_dataPost, _postContentType) = (dataPost ?? "", postContentType);
        return this;
    }

    public VXWebRequest Run()
    {
        if (_isWaitInternet)
            VXNetworking.WaitInternetConnection(StartTry);
        else
            StartTry();
        return this;
    }

    void StartTry() => (_host.IsAlive() ? _host : HelperHost.instance).StartRoutine(Try());

    IEnumerator<Wait> Try()
    {
        tryCounter++;
        var sending = App.Get<IHttp>().SendAsync(BuildCall());
        yield return Wait.For(sending);

        var reply = sending.Result;
        if (reply.IsSuccess)
        {
            OnSuccess?.Invoke(reply.Text);
            yield break;
        }

        if (reply.Status == 0 && _isTryAgainThrottledConnection)
        {
            yield return Wait.Seconds(ThrottledSeconds);
            tryCounter--;
        }

        if (reply.Status is 400 or 404 || tryCounter >= Math.Max(maxTryCounter, 1))
        {
            OnFail?.Invoke();
            yield break;
        }

        yield return Wait.Seconds(RetrySeconds);
        Run();
    }

    WebCall BuildCall()
    {
        var call = new WebCall(url)
        {
            Method = _dataPost is null ? HttpMethod.Get : HttpMethod.Post,
            Body = _dataPost,
            ContentType = _postContentType,
            TimeoutSeconds = _timeout,
        };
        if (!string.IsNullOrEmpty(_username) && !string.IsNullOrEmpty(_password))
        {
            byte[] credentials = Encoding.ASCII.GetBytes($"{_username}:{_password}");
            call.Headers["Authorization"] = "Basic " + credentials.ToStringBase64();
        }

        foreach (var (name, value) in _addRequestHeaders ?? Enumerable.Empty<KeyValuePair<string, string>>())
            call.Headers[name] = value;
        return call;
    }
}
