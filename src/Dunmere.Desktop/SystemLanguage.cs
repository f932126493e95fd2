/*
 * Fills Utility.SystemLocale from the first of SDL's preferred locales, and leaves it alone when
 * it is already set or SDL offers none.
 */
using System.Runtime.InteropServices;
using Dunmere.State;
using static SDL.SDL3;

namespace Dunmere.Desktop;

/// <summary>Where no locale variable names the player's language, as on Windows and macOS, the system is asked.</summary>
static class SystemLanguage
{
    public static unsafe void Ask()
    {
        if (!string.IsNullOrEmpty(Utility.SystemLocale)) return;

        int count;
        var locales = SDL_GetPreferredLocales(&count);
        if (locales == null) return;
        try
        {
            if (count > 0 && locales[0] != null)
            {
                var first = locales[0];
                var language = Marshal.PtrToStringUTF8((IntPtr)first->language) ?? "";
                var country = Marshal.PtrToStringUTF8((IntPtr)first->country);
                // Gives "en_GB" where a country is named and plain "en" where it is not.
                Utility.SystemLocale = country == null ? language : $"{language}_{country}";
            }
        }
        finally
        {
            // The list belongs to the caller, and its strings have been copied by now.
            SDL_free(locales);
        }
    }
}
