namespace Dunmere.Ui;

/// <summary>Opens addresses outside the game.</summary>
public static class Links
{
    /// <summary>Any other scheme could start a program or open a file.</summary>
    public static bool CanOpen(Uri? link) => link is { IsAbsoluteUri: true, Scheme: "https" or "mailto" };

    public static void Open(Uri? link)
    {
        if (CanOpen(link)) Stage.Host.OpenLink?.Invoke(link!);
    }

    /// <summary>Whether an address from outside, such as a mail's, is one to open: a secure web address only.</summary>
    public static bool IsWeb(Uri? link) => link is { IsAbsoluteUri: true, Scheme: "https" };

    /// <summary>Opens an address from outside; any other kind than <see cref="IsWeb"/> is refused.</summary>
    public static void OpenWeb(Uri? link)
    {
        if (IsWeb(link)) Stage.Host.OpenLink?.Invoke(link!);
        else Log.Warning("Refused to open a link that is no secure web address");
    }

    /// <summary>Starts a mail to a mailto address; a web address is just opened.</summary>
    public static void Write(Uri? address, string subject, string body)
    {
        var query = $"?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";
        var isMail = CanOpen(address) && address!.Scheme == Uri.UriSchemeMailto;
        Open(isMail ? new Uri(address!.GetLeftPart(UriPartial.Path) + query) : address);
    }

    /// <summary>A button that opens a link, hidden when no usable address is set.</summary>
    public static TextButton Button(string key, Tone tone, Uri? link, float width = 300) =>
        Kit.Button(key, tone, () => Open(link), width).Set(button => button.Active = CanOpen(link));
}
