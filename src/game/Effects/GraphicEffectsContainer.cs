namespace Plinkara.Scripts;

/// <summary>The parent of the board's short-lived effects.</summary>
public sealed class GraphicEffectsContainer : Published<GraphicEffectsContainer>
{
    public void Reset()
    {
        foreach (var effect in SceneObject.Children)
            effect.Destroy();
    }
}
