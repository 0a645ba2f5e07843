namespace KorvelSDK.Utils;

/// <summary>The component that drives every <see cref="SingletonWithUpdate{T}"/>. It survives scene loads.</summary>
public sealed class SingletonUpdateRunner : HookRelay
{
    static readonly AppLocal<SingletonUpdateRunner?> Registered = new();

    public event Action? OnUpdate;

    public new event Action? OnLateFrame;

    public new event Action? OnFixedStep;

    /// <summary>The live runner, if there is one.</summary>
    public static SingletonUpdateRunner? Instance => Registered.Value.IsAlive() ? Registered.Value : null;

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            SceneObject.Destroy();
            return;
        }

        Registered.Value = this;
        Scene.KeepAcrossLoads(SceneObject);
    }

    protected override void OnFrame() => OnUpdate?.Invoke();

    private protected override void RelayLateFrame() => OnLateFrame?.Invoke();

    private protected override void RelayFixedStep() => OnFixedStep?.Invoke();
}

/// <summary>Overrides two hooks for the runner, which cannot: its events bear the same names.</summary>
public abstract class HookRelay : Component
{
    protected sealed override void OnLateFrame() => RelayLateFrame();

    protected sealed override void OnFixedStep() => RelayFixedStep();

    private protected abstract void RelayLateFrame();

    private protected abstract void RelayFixedStep();
}
