using Bumpvale.Platform;

namespace VXKit;

/// <summary>Reachability, the shared wait for a network, and blocking downloads, which throw when they fail.</summary>
public static class VXNetworking
{
    /// <summary>Seconds between two looks for a network while actions wait for one.</summary>
    public const float WAIT_DELAY = 5;

    public const string USER_AGENT = "Mozilla/5.0 (Windows NT 10.0; Win64; x64) AppleWebKit/537.36 "
        + "(KHTML, like Gecko) Chrome/114.0.0.0 Safari/537.36";

    const long MaxDownloadBytes = 1 << 30;

    static readonly AppLocal<ConditionWaitActionQueue> waitQueue = new(
        () => new ConditionWaitActionQueue(() => isInternetConnectionAvailable, WAIT_DELAY).CheckConditionEverytime());

    public static bool isInternetConnectionAvailable => App.Get<IReachability>().IsReachable;

    public static void WaitInternetConnection(Action? action) => waitQueue.Value.InvokeOnReady(action);

    public static string GetWWW(string uri) => ReadText(AsBrowser(uri));

    /// <summary>
    /// The callback runs on a worker thread. A failure is logged, and the callback is then not called.
    /// </summary>
    public static void GetWWWAsync(string uri, Action<string> callback) => App.RunInBackground(() =>
    {
        App.Guard(() => callback(GetWWW(uri)));
        return true;
    });

    public static void SaveLinkToFile(string uri, string path) => DownloadToFile(AsBrowser(uri), path, null);

    public static string DownloadString(string uri) => ReadText(Plain(uri));

    public static byte[] DownloadBytes(string uri) => ReadBytes(Plain(uri));

    internal static WebCall Plain(string uri) => new(uri) { MaxReplyBytes = MaxDownloadBytes };

    /// <summary>Replaces the file once the whole body has arrived; after a failure the old one is as it was.</summary>
    internal static void DownloadToFile(WebCall call, string path, Action<DownloadProgress>? onProgress)
    {
        string partial = $"{path}.{Path.GetRandomFileName()}";
        var file = File.Create(partial);
        try
        {
            using (file)
                App.Get<IHttp>().Download(call, file, onProgress);
            File.Move(partial, path, overwrite: true);
        }
        finally
        {
            File.Delete(partial);
        }
    }

    static WebCall AsBrowser(string uri) => Plain(uri) with { Headers = new() { ["User-Agent"] = USER_AGENT } };

    static byte[] ReadBytes(WebCall call)
    {
        using var body = new MemoryStream();
        App.Get<IHttp>().Download(call, body);
        return body.ToArray();
    }

    static string ReadText(WebCall call)
    {
        using var reader = new StreamReader(new MemoryStream(ReadBytes(call)));
        return reader.ReadToEnd();
    }
}
