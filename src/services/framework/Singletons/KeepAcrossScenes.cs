namespace KorvelSDK.Utils;

/// <summary>Lets its scene object survive scene loads.</summary>
public sealed class KeepAcrossScenes : Component
{
    protected override void OnCreate() => Scene.KeepAcrossLoads(SceneObject);
}
