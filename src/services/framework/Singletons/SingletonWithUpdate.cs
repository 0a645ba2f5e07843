namespace KorvelSDK.Utils;

/// <summary>Like <see cref="Singleton{T}"/>, with the frame and step hooks of a component.</summary>
public abstract class SingletonWithUpdate<T> where T : SingletonWithUpdate<T>, new()
{
    static readonly AppLocal<InstanceSlot<T>> Slot = new(() => new());

    public static T Instance => Slot.Value.Get(static instance => instance.Initialize());

    /// <summary>Forgets the instance, which gets no further hook calls.</summary>
    public static void ResetInstance()
    {
        if (Slot.Value.Take() is not { } instance || SingletonUpdateRunner.Instance is not { } runner)
            return;

        runner.OnUpdate -= instance.OnUpdate;
        runner.OnLateFrame -= instance.OnLateFrame;
        runner.OnFixedStep -= instance.OnFixedStep;
    }

    /// <summary>Runs once, when <see cref="Instance"/> already gives this object.</summary>
    protected virtual void OnInitialize() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnLateFrame() { }

    static SingletonUpdateRunner EnsureRunnerExists() =>
        SingletonUpdateRunner.Instance
        ?? Scene.Add(new SceneObject("[SingletonUpdateRunner]")).Attach(new SingletonUpdateRunner());

    void Initialize()
    {
        var runner = EnsureRunnerExists();
        runner.OnUpdate += OnUpdate;
        runner.OnLateFrame += OnLateFrame;
        runner.OnFixedStep += OnFixedStep;
        OnInitialize();
    }
}
