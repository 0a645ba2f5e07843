namespace KorvelSDK.Events.Listeners;

/// <summary>Hears every raise of a channel, with or without a payload.</summary>
public interface IGameEventListener
{
    void OnEventRaised();
}

/// <summary>Hears only the raises of a channel that carry a value.</summary>
public interface IGameEventListener<T>
{
    void OnEventRaised(T value);
}
