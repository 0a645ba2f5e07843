namespace KorvelSDK.App;

/// <summary>The scenes that the app starts with while the remote skin name is <paramref name="id"/>.</summary>
/// <param name="sceneNameForFirstLaunch">Loaded instead at the first launch; empty means none.</param>
public sealed record SkinDesc(string id, string sceneName, string sceneNameForFirstLaunch = "");
