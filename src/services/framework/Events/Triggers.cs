using KorvelSDK.Events.Game_Events;

namespace KorvelSDK;

/// <summary>Lets a button raise a channel.</summary>
public sealed class GameEventTrigger : Component
{
    public required GameEvent ev;

    public void Raise() => ev.Raise();
}

/// <summary>Lets a button raise a channel with true or false.</summary>
public sealed class BoolGameEventTrigger : Component
{
    public required BoolGameEvent ev;

    public void RaiseTrue() => ev.Raise(true);

    public void RaiseFalse() => ev.Raise(false);
}
