namespace KorvelSDK.Utils;

/// <summary>Lets a control play a particle effect from its beginning.</summary>
public sealed class ActionPlayParticles : Component
{
    public ParticleEmitter? vfx;

    public void Do()
    {
        if (!vfx.IsAlive())
            return;

        vfx.Clear();
        vfx.Emit(vfx.BurstCount);
    }
}
