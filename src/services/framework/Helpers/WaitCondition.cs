namespace KorvelSDK.Utils.CustomYieldInstructions;

/// <summary>Yielded by a routine, waits until the predicate holds and then calls back.</summary>
public sealed class WaitCondition(Func<bool> predicate, Action? onComplete = null)
{
    public static implicit operator Wait(WaitCondition condition) => Wait.While(condition.KeepWaiting);

    bool KeepWaiting()
    {
        if (!predicate())
            return true;

        onComplete?.Invoke();
        return false;
    }
}
