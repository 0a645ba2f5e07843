using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>Opens web and mail addresses in the host's browser, and shows those that it cannot open.</summary>
/// <param name="browser">Answers whether it took the address. Only the window has one.</param>
public sealed class LocalUrlOpener(LocalDialogs dialogs, Func<Uri, bool>? browser) : IUrlOpener
{
    /// <summary>The latest address that was accepted.</summary>
    public Uri? LastOpened { get; private set; }

    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"[UrlOpener] Refused '{url}': only http, https and mailto addresses are opened.");
            return;
        }

        LastOpened = address;
        if (IsPlaceholder(address) || browser?.Invoke(address) != true)
            dialogs.ShowInFront(new("This link leads to", address.AbsoluteUri, [new("Close")]));
    }

    static bool IsPlaceholder(Uri address) =>
        $".{address.Host.TrimEnd('.')}".EndsWith(".example", StringComparison.OrdinalIgnoreCase);
}
