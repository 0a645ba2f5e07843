using VXKit.Ads;

/// <summary>Shows an indicator for as long as no rewarded advertisement is loaded.</summary>
public sealed class RewardedWaitComponent : Component
{
    const float RefreshRealSeconds = 0.5f;

    public required SceneObject _obj;

    float timer;

    public void UpdateStateImmediate()
    {
        timer = 0;
        _obj.Active = AdNetworksManager.instance?.RewardedVideoLoaded() != true;
    }

    protected override void OnFrame()
    {
        timer += Time.UnscaledDelta;
        if (timer >= RefreshRealSeconds)
            UpdateStateImmediate();
    }
}
