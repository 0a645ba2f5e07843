namespace Plinkara.Scripts;

/// <summary>The chips that fly off a brick.</summary>
public sealed class HitParticle : Component
{
    /// <summary>Its lifetime in seconds.</summary>
    public float time;

    public SoundSource? audioSource;

    protected override void OnStarted()
    {
        SceneObject.SetParent(GraphicEffectsContainer.instance.SceneObject);
        SceneObject.Destroy(time);
    }
}
