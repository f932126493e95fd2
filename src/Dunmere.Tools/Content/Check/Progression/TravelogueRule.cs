namespace Dunmere.Tools;

/// <summary>
/// Every source of the travel log belongs to a chapter's package, which names it and its character and has a chat for its
/// gems; every kind of source is pictured and named.
/// </summary>
sealed class TravelogueRule : IContentRule
{
    const string ChatKey = "chat/chat_travelogue_";

    public void Check(CheckedContent content)
    {
        foreach (var source in content.Rows<Source>())
        {
            content.RequirePictures(source, source.name, "sourcetype_" + Kind(source));
            content.RequireTexts(source, "unit/source/" + Kind(source));
            if (!TravelogueSystem.IsInBook(source.theme)) continue;

            if (GameData.allDLC.GetValueOrDefault(source.theme) is not { chapter: > 0 } package)
            {
                content.Report(source, $"its theme '{source.theme}' is not the label of a chapter's package, nor 'shared'");
                continue;
            }
            CheckPackage(content, source, package);
        }
        CheckChapterOrder(content);
    }

    static string Kind(Source source) => source.sourceType.ToString().ToLowerInvariant();

    static void CheckPackage(CheckedContent content, Source source, DLC package)
    {
        content.RequireTexts(source, package.displayName);
        if (package.character == "") content.Report(source, $"the package '{package.label}' has no character to pay its gems");
        if (package.label.Split('_').ElementAtOrDefault(1) is not { } part)
            content.Report(source, $"the theme '{package.label}' has no part after '_' to name its chat");
        else if (!GameData.allLocalizationDialog.ContainsKey(ChatKey + part))
            content.Report(source, $"the dialog text '{ChatKey + part}' is missing");
    }

    // The reached chapters are read up to the first one beyond the player's.
    static void CheckChapterOrder(CheckedContent content)
    {
        var chapters = GameData.allDLC.Values.Where(row => row.chapter >= 0).Select(row => row.chapter).ToList();
        if (!chapters.SequenceEqual(chapters.Order())) content.Report("dlc_data.csv", "the chapters' packages are not in rising order");
    }
}
