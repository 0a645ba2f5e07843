using KorvelSDK.Collections;

namespace Plinkara.Scripts.Prototype;

/// <summary>Something in a cell of the prototype's grid that balls wear down.</summary>
public interface IGridElement
{
    SceneObject Transform { get; }

    bool IsAlive { get; }

    void Init(float cellSize, int health);

    void TakeDamage();
}

public sealed class IGridElementCollection : Collection<IGridElement>;
