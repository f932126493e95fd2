namespace Dunmere.Ui;

/// <summary>Every popup, by the name that <see cref="PopupManager"/> asks for. One line each, in alphabetical order.</summary>
public static class PopupTable
{
    public static IReadOnlyDictionary<string, Func<PopupBase>> Popups { get; } = new Dictionary<string, Func<PopupBase>>
    {
        ["control"] = () => new PopupControl(),
        ["language"] = () => new PopupLanguage(),
        ["sidebar"] = () => new PopupSidebar(),
    };
}
