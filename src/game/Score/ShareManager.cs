namespace Plinkara.Scripts;

/// <summary>What the share button calls. The game has nowhere to share to, so it does nothing.</summary>
public sealed class ShareManager : Published<ShareManager>
{
    public string shareMessage = "";

    public void share() { }
}
