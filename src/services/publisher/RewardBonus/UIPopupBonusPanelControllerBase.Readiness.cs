/*
 * Polls for a rewarded advertisement and keeps the claim button loading until one is ready and the
 * prize amount is valid. Each change of the amount cancels the running loop and starts a new one,
 * and disabling the panel stops it. When the checks run out, the error takes the prize's place.
 */
namespace QuorvantSDK;

// The wait for an advertisement, during which the claim button is loading.
public abstract partial class UIPopupBonusPanelControllerBase<T>
{
    const int MaxRetryFetchAdCount = 20;

    /// <summary>Milliseconds of real time between two checks.</summary>
    const int RetryInterval = 2000;

    public SceneObject _prizeRect = null!;

    /// <summary>Takes the prize's place when no advertisement has come.</summary>
    public SceneObject _errorRect = null!;

    CancellationTokenSource? _adCheckCts;
    int _rewardedRetryCount;
    bool _rewardedReady;
    bool _prizeValueReady;

    void StartReadinessCheck()
    {
        StopReadinessCheck();
        _adCheckCts = new();
        _rewardedRetryCount = 0;
        _rewardedReady = false;
        UpdateViews();
        _ = CheckReadiness(_adCheckCts.Token);
    }

    void StopReadinessCheck()
    {
        _adCheckCts?.Cancel();
        _adCheckCts = null;
    }

    async Task CheckReadiness(CancellationToken cancellation)
    {
        try
        {
            while (true)
            {
                bool isLoaded = await _ad.IsRewardedReady();
                // The query takes no token, so a loop cancelled meanwhile must stop here before it
                // overwrites its successor's state.
                cancellation.ThrowIfCancellationRequested();
                _rewardedReady = isLoaded && _prizeValueReady;
                _claimButton.SetLoading(!_rewardedReady);
                // Success skips the increment, so on the 20th check the count stays at 19 and the
                // prize remains visible.
                if (_rewardedReady || ++_rewardedRetryCount >= MaxRetryFetchAdCount)
                    break;
                await Time.Delay(RetryInterval / 1000f, cancellation);
            }
            UpdateViews();
        }
        catch (Exception error)
        {
            Action<string> log = error is OperationCanceledException ? Log.Info : Log.Error;
            log($"[Popup Bonus] Exception: {error.Message}");
        }
    }

    void UpdateViews()
    {
        _errorRect.Active = _rewardedRetryCount >= MaxRetryFetchAdCount;
        _prizeRect.Active = !_errorRect.Active;
    }
}
