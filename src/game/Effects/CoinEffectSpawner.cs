namespace Plinkara.Scripts;

/// <summary>Lets a coin rise from a button that has paid a reward.</summary>
public sealed class CoinEffectSpawner : Component
{
    public required Template coinTemplate;

    /// <summary>By default, the spawner's own object.</summary>
    public SceneObject? spawnPoint;

    /// <summary>A coin's lifetime in seconds.</summary>
    public float destroyTime = 1;

    /// <summary>In world units a second; below a screen canvas, in pixels.</summary>
    public float moveUpVelocity = 0.5f;

    /// <summary>One coin flies, whatever the count.</summary>
    public void InstantiateCoin(int count)
    {
        var coin = coinTemplate.InstantiateObject(SceneObject);
        coin.Position = (spawnPoint ?? SceneObject).Position;
        StartRoutine(Motions.Rise(coin, moveUpVelocity));
        coin.Destroy(destroyTime);
    }
}
