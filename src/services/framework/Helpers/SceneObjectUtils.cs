namespace KorvelSDK.Utils;

/// <summary>Acts on the scene objects of many components at once.</summary>
public static class SceneObjectUtils
{
    /// <summary>Destroys the scene object of every live component of the list, and empties the list.</summary>
    public static void DestroySceneObjectsInListAndClear<T>(List<T> components) where T : Component?
    {
        foreach (var component in components)
        {
            if (component.IsAlive())
                component.SceneObject.Destroy();
        }
        components.Clear();
    }
}
