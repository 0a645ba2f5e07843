/*
 * Holds a scene's name, index and enabled flag, where an index of -1, the initial one, means that
 * the scene is not in the package; code outside this assembly sets them through the fields.
 */
namespace KorvelSDK.Variables;

/// <summary>Names a scene and its place in the package.</summary>
public sealed class SceneInfo
{
    const int NotInPackage = -1;

    public string _sceneName = "";
    public int _sceneIndex = NotInPackage;
    public bool _isSceneEnabled;

    public string SceneName => _sceneName;

    public int SceneIndex
    {
        get => _sceneIndex;
        internal set => _sceneIndex = value;
    }

    public bool IsSceneInBuildSettings => SceneIndex != NotInPackage;

    public bool IsSceneEnabled
    {
        get => _isSceneEnabled;
        internal set => _isSceneEnabled = value;
    }
}
