namespace KorvelSDK.Utils.CustomYieldInstructions;

/// <summary>Yielded by a routine, waits until the predicate holds and then calls back.</summary>
public sealed class WaitCondition(Func<bool> predicate, Action? onComplete = null)
{
    readonly Func<bool> _predicate = predicate;
    readonly Action? _onComplete = onComplete;

    public static implicit operator Wait(WaitCondition condition) => Wait.While(condition.KeepWaiting);

    bool KeepWaiting()
    {
        if (!_predicate())
            return true;

        _onComplete?.Invoke();
        return false;
    }
}
