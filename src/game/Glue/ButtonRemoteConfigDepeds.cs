using VXKit;

/// <summary>Waits beside its button for this launch's remote values. It changes nothing on the button.</summary>
public sealed class ButtonRemoteConfigDepeds : Component
{
    public Button? bt { get; private set; }

    protected override void OnStarted() => Check();

    protected override void OnEnabled() => Check();

    static IEnumerator<Wait> WaitForRemoteValues()
    {
        yield return Wait.Until(() => FirebaseRemoteConfigController.IsUpdated);
    }

    void Check()
    {
        bt = Get<Button>();
        StartRoutine(WaitForRemoteValues());
    }
}
