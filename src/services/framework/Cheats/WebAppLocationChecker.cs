namespace KorvelSDK.Cheats;

/// <summary>Checks where a web build is hosted. In a native app there is nothing to check.</summary>
public sealed class WebAppLocationChecker : Component
{
    public void CheckLocation() { }

    public void CheckLocationDebug() => Log.Info("[WebAppLocationChecker] CheckLocationDebug");
}
