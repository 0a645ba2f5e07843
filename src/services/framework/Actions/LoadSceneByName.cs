namespace KorvelSDK.Actions;

/// <summary>Lets a button replace the open scene.</summary>
public sealed class LoadSceneByName : Component
{
    public void Do(string sceneName) => Scene.Load(sceneName);
}
