using System.Runtime.InteropServices;
using Bumpvale.Platform;
using static SDL.SDL3;

namespace Bumpvale.Desktop;

/// <summary>What the desktop around the window knows and does for the game.</summary>
static class SystemServices
{
    /// <summary>The user's language as an ISO 639-1 code, if the system names one.</summary>
    public static unsafe string? PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        string? language = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        SDL_free(locales);
        // "C" and "POSIX" name no language.
        return language is { Length: 2 or 3 } ? language : null;
    }

    /// <summary>Hands the address to the system's opener as one argument; no shell reads it.</summary>
    public static bool OpenInBrowser(Uri address) => SDL_OpenURL(address.AbsoluteUri);
}

/// <summary>The desktop's own clipboard.</summary>
sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set
        {
            if (!SDL_SetClipboardText(value))
                Log.Warning($"The text could not be copied: {SDL_GetError()}");
        }
    }
}
