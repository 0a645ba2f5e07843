namespace Bumpvale.Platform;

/// <summary>The SDK for advertisements that show when the app is opened.</summary>
public interface IAppOpenAds
{
    void Initialize(Action onDone);

    /// <summary>Calls exactly one of the two, later.</summary>
    void Load(string adUnitId, Action<IAppOpenAd> onLoaded, Action<string> onError);
}

/// <summary>A loaded advertisement, good for one show. It sends the app to the background while it shows.</summary>
public interface IAppOpenAd
{
    event Action Closed;

    event Action<string> FailedToOpen;

    bool CanShow { get; }

    void Show();

    void Destroy();
}
