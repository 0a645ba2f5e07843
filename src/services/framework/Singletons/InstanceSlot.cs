namespace KorvelSDK.Utils;

/// <summary>Holds an object that is made at the first read, on whichever thread that happens.</summary>
sealed class InstanceSlot<T> where T : class, new()
{
    readonly Lock _lock = new();
    volatile T? _instance;

    /// <summary>The instance is published before it is initialised, so that its initialisation can read it.</summary>
    public T Get(Action<T> initialize)
    {
        if (_instance is { } published)
            return published;

        lock (_lock)
        {
            if (_instance is { } madeMeanwhile)
                return madeMeanwhile;

            var instance = _instance = new T();
            initialize(instance);
            return instance;
        }
    }

    /// <summary>Forgets the instance, if there is one, and returns it.</summary>
    public T? Take()
    {
        lock (_lock)
        {
            var instance = _instance;
            _instance = null;
            return instance;
        }
    }
}
