/*
 * Trades a rewarded video for extra balls. The button starts hidden, and OfferOnceCountIsKnown
 * shows it when the count is above zero. A click shows the video, and OnVideoEnded puts the reward
 * into _remainingBallRewardsToGiveSequentially. OnFrame drains that counter into ShootHandler's
 * ammos, portion by portion with a sound for each, and saves after the last one.
 */
using Plinkara.Scripts;
using Plinkara.Scripts.GUIScripts.Buttons;
using Plinkara.Scripts.SettingsAssets;
using static System.FormattableString;

namespace Kestrun.Scripts;

/// <summary>
/// Offers balls for a video and hands them over a few at a time. The button takes the place of the HUD's sound switch,
/// which then moves to the pause screen.
/// </summary>
public sealed class ExtraBallsRewardButton : Component
{
    public const int MaxSoundsPlaySequentially = 5;

    const int RemoteWaitSeconds = 3;
    const float FirstStepSeconds = 0.07f;
    const float StepSeconds = 0.075f;

    public required SceneObject _rootTransform;
    public required Button _getRewardButton;
    public required Text _extraBallsCountLabel;
    public required RewardedWaitComponent _rewardedWaitComponent;
    public required AdvertisementSettings _adsSettings;
    public required SoundButton _soundButton;
    public required PauseMenuSoundButton _pauseMenuSoundButton;

    FirebaseRemoteCachedValue<int> _extraBallRewardRemoteCount = null!;
    int _remainingBallRewardsToGiveSequentially;
    float _nextSoundTime;

    public void OnGetExtraBallsRewardButtonClicked()
    {
        // The button stays visible while no video is loaded; a click then does nothing.
        if (GameAds.IsRewardedLoaded)
            GameAds.ShowRewarded("extraBalls", OnVideoEnded);
    }

    protected override void OnCreate()
    {
        _extraBallRewardRemoteCount =
            new(_adsSettings.RewardVideoExtraBallKey, _adsSettings.DefaultRewardVideoExtraBallCount);
        SetOffered(false);
    }

    protected override void OnEnabled() => _getRewardButton.OnClick.AddListener(OnGetExtraBallsRewardButtonClicked);

    protected override void OnStarted() => StartRoutine(OfferOnceCountIsKnown());

    protected override void OnDisabled() => _getRewardButton.OnClick.RemoveListener(OnGetExtraBallsRewardButtonClicked);

    protected override void OnFrame()
    {
        if (_remainingBallRewardsToGiveSequentially <= 0 || Time.Now < _nextSoundTime)
            return;

        // A fifth of what is left, rounded up. 12 balls go out as 3, 2, 2 and then five times 1. A
        // portion is at least 1 and never more than the rest, so the counter meets exactly 0, on
        // which the save below depends.
        int balls = (_remainingBallRewardsToGiveSequentially - 1) / MaxSoundsPlaySequentially + 1;
        ShootHandler.instance.ammos += balls;
        _remainingBallRewardsToGiveSequentially -= balls;
        SoundsManager.instance.PlayPlusOneAudio();
        _nextSoundTime = Time.Now + StepSeconds;
        // Saved once, after the last portion. SaveBalls itself skips the save while a turn is
        // running, or when its current snapshot has no rows.
        if (_remainingBallRewardsToGiveSequentially == 0)
            SaveStateController.instance.SaveBalls();
    }

    IEnumerator<Wait> OfferOnceCountIsKnown()
    {
        // Polls once a second, at most three times, so that without a remote answer the offer
        // still goes ahead with the value at hand.
        for (int waited = 0; waited < RemoteWaitSeconds && !FirebaseRemoteConfigController.IsUpdated; waited++)
            yield return Wait.Seconds(1);

        int count = _extraBallRewardRemoteCount.Value;
        _extraBallsCountLabel.Value = Invariant($"+{count}");
        SetOffered(count > 0);
    }

    void SetOffered(bool isOffered)
    {
        // The two sound buttons are switched in opposite ways, so one of them is active whether or
        // not the offer is made.
        _rootTransform.Active = _pauseMenuSoundButton.SceneObject.Active = isOffered;
        _soundButton.SceneObject.Active = !isOffered;
    }

    void OnVideoEnded(bool isRewarded)
    {
        if (!isRewarded)
            return;

        _rewardedWaitComponent.UpdateStateImmediate();
        _remainingBallRewardsToGiveSequentially = _extraBallRewardRemoteCount.Value;
        // OnFrame pays nothing until this moment, which leaves a short pause before the first
        // portion.
        _nextSoundTime = Time.Now + FirstStepSeconds;
    }
}
