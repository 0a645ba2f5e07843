using Bumpvale.Platform;

namespace KorvelSDK.Actions;

/// <summary>Lets a button open an address.</summary>
public sealed class ActionOpenURL : Component
{
    public required string url;

    public void Do() => Bumpvale.Engine.App.Get<IUrlOpener>().Open(url);
}
