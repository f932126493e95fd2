using static SDL.SDL3;

namespace Dunmere.Desktop;

/// <summary>Hands web and mail addresses to the system, without a shell.</summary>
public static class Links
{
    public static bool IsAllowed(Uri link) => link is { IsAbsoluteUri: true, Scheme: "https" or "mailto" };

    public static void Open(Uri link)
    {
        if (!IsAllowed(link)) Log.Warning("Refused to open {Link}: only https and mailto are allowed", link);
        else if (!SDL_OpenURL(link.AbsoluteUri)) Log.Warning("Could not open {Link}: {Cause}", link, SDL_GetError());
    }
}
