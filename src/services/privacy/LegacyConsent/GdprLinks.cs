using Bumpvale.Platform;

namespace VXKit.UserConsent;

/// <summary>One line of the partners' list, which opens its text if that is an address.</summary>
public sealed class GdprLinkButton : Component
{
    public required Text t;
    public bool isLink;
    public Color linkColor = Color.White;

    public void SetLine(string line)
    {
        t.Value = line;
        isLink = Uri.IsWellFormedUriString(line.Trim(), UriKind.Absolute);
        Get<Button>()?.Enabled = isLink;
        if (isLink)
            t.Color = linkColor;
    }

    public void OnClick()
    {
        if (isLink)
            App.Get<IUrlOpener>().Open(t.Value.Trim());
    }
}

/// <summary>Opens the address that the text on its object shows.</summary>
public sealed class GdprClickableLink : Component
{
    public void OnClick() => App.Get<IUrlOpener>().Open(SceneObject.Require<Text>().Value);
}
