/*
 * Collects the names of the bank rows of type EventPack, then goes through the text assets under
 * "e" whose keys end in the definition suffix and reports each listed pack that has no such row.
 */
namespace Dunmere.Tools;

/// <summary>Each pack that a live event sells has its row among the bank's event packs, or the event's shop stays empty.</summary>
sealed class EventPackRule : IContentRule
{
    const string DefinitionEnd = "_eventdata";

    public void Check(CheckedContent content)
    {
        var packs = content.Rows<Bank>().Where(row => row.bankType == BankType.EventPack).Select(row => row.name).ToHashSet();
        foreach (var key in content.Assets.TextKeys("e").Where(key => key.EndsWith(DefinitionEnd, StringComparison.Ordinal)))
        {
            if (Definition(content, key) is not { } definition) continue;

            var file = $"{key}.json";
            // An empty list would pass the lookup below without a word, so it is reported here.
            if (definition.eventPackList.Count == 0) content.Report(file, "the event sells no pack");
            content.Require(file, "event pack", packs.Contains, definition.eventPackList);
        }
    }

    /// <summary>
    /// Turns a JSON fault into a report and a null, so that one broken definition does not stop the
    /// check of the others.
    /// </summary>
    static EventFileData? Definition(CheckedContent content, string key)
    {
        try
        {
            return SaveJson.Parse<EventFileData>(content.Assets.Text(key)!);
        }
        catch (Newtonsoft.Json.JsonException fault)
        {
            content.Report($"{key}.json", $"it cannot be read: {fault.Message}");
            return null;
        }
    }
}
