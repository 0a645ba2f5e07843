using System.ComponentModel;
using Bumpvale.Platform;
using VXKit;

/// <summary>Downloads a file in the background. Both callbacks run on the download's thread.</summary>
public sealed class FileDownloader
{
    volatile bool _completed;

    /// <summary>True once the download has ended in any way and its callback has returned.</summary>
    public bool DownloadCompleted => _completed;

    public void DownloadFile(
        string address, string location, Action<DownloadProgress>? onProgress, Action<AsyncCompletedEventArgs>? onDone)
    {
        _completed = false;
        App.RunInBackground(() =>
        {
            var error = Download(address, location, onProgress);
            App.Guard(() => onDone?.Invoke(new(error, cancelled: false, userState: null)));
            return _completed = true;
        });
    }

    static Exception? Download(string address, string location, Action<DownloadProgress>? onProgress)
    {
        try
        {
            VXNetworking.DownloadToFile(VXNetworking.Plain(address), location, onProgress);
            return null;
        }
        catch (Exception error)
        {
            return error;
        }
    }
}
