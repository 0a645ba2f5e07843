/// <summary>Presents the one-more-chance offer with a countdown or, by a remote switch, as a plain button.</summary>
public sealed class OneMoreChanseABTest : Component
{
    public required SceneObject objCounter;
    public required SceneObject objButton;
    public FirebaseRemoteCachedValue<bool>? IsOneMoreChanceContinueButton;

    protected override void OnCreate() => IsOneMoreChanceContinueButton ??= new("one_more_chance_is_button", false);

    protected override void OnStarted()
    {
        Apply();
        FirebaseRemoteConfigController.instance?.ExecuteWhenInited(Apply);
    }

    void Apply()
    {
        objButton.Active = IsOneMoreChanceContinueButton!.Value;
        objCounter.Active = !objButton.Active;
    }
}
