using System.Collections;
using KorvelSDK.Events.Game_Events;

namespace KorvelSDK.Events.Listeners;

/// <summary>A component that is subscribed to its channel exactly while it is enabled.</summary>
public abstract class ChannelListener<TEvent, TResponse> : DebuggableGameEventListener
    where TEvent : GameEventBase
    where TResponse : IEnumerable, new()
{
    public TEvent? _event;
    public TResponse _response = new();

    TEvent? _previouslyRegisteredEvent;

    public override Asset? GameEvent => _event;

    public override IEnumerable Response => _response;

    protected override void OnEnabled()
    {
        if (_event is null)
            return;

        Join(_event);
        _previouslyRegisteredEvent = _event;
    }

    // The channel that was joined, not the field: that may have been changed meanwhile.
    protected override void OnDisabled()
    {
        if (_previouslyRegisteredEvent is not null)
            Leave(_previouslyRegisteredEvent);
    }

    private protected abstract void Join(TEvent channel);

    private protected abstract void Leave(TEvent channel);
}

/// <summary>Invokes its response list at every raise of its channel.</summary>
public abstract class BaseGameEventListener<TEvent, TResponse> : ChannelListener<TEvent, TResponse>, IGameEventListener
    where TEvent : GameEventBase
    where TResponse : CallbackList, new()
{
    public void OnEventRaised()
    {
        RaiseResponse();
        CreateDebugEntry(_response);
        AddStackTrace();
    }

    protected void RaiseResponse() => _response.Invoke();

    private protected override void Join(TEvent channel) => channel.AddListener(this);

    private protected override void Leave(TEvent channel) => channel.RemoveListener(this);
}

/// <summary>Invokes its response list at every raise of its channel that carries a value.</summary>
public abstract class BaseGameEventListener<TType, TEvent, TResponse>
    : ChannelListener<TEvent, TResponse>, IGameEventListener<TType>
    where TEvent : GameEventBase<TType>
    where TResponse : CallbackList<TType>, new()
{
    /// <summary>A test payload for tools; the game never reads it.</summary>
    public TType? _debugValue;

    public void OnEventRaised(TType value)
    {
        RaiseResponse(value);
        CreateDebugEntry(_response);
        AddStackTrace(value);
    }

    private protected override void Join(TEvent channel) => channel.AddListener(this);

    private protected override void Leave(TEvent channel) => channel.RemoveListener(this);

    void RaiseResponse(TType value) => _response.Invoke(value);
}
