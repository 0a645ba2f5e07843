using System.Globalization;
using System.Runtime.InteropServices;
using Bumpvale.Platform;
using static SDL.SDL3;

namespace Bumpvale.Desktop;

/// <summary>What the desktop around the window knows and does for the game.</summary>
static class SystemServices
{
    /// <summary>The user's language and country. The runtime cannot tell, as it runs without culture data.</summary>
    public static unsafe CultureInfo PreferredCulture()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        try
        {
            if (locales is null || count == 0)
                return CultureInfo.InvariantCulture;

            string language = Marshal.PtrToStringUTF8((nint)locales[0]->language)!;
            string? country = Marshal.PtrToStringUTF8((nint)locales[0]->country);
            return new(country is null ? language : $"{language}-{country}");
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
        finally
        {
            SDL_free(locales);
        }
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
