using Newtonsoft.Json.Linq;

namespace Dunmere.Online;

/// <summary>A row of a crown or star board, whatever the backend sent: a broken row keeps its defaults.</summary>
public sealed record BoardEntry(string userID, int score, string playerName, string detail)
{
    /// <summary>Names reach other players' screens: longer ones are cut.</summary>
    public const int MaxNameLength = 24;

    public static List<BoardEntry> ReadList(JToken? list, string detailField) =>
        [.. (list as JArray ?? []).Select(row => Read(row as JObject, detailField))];

    static BoardEntry Read(JObject? row, string detailField)
    {
        var name = Text(row?["playerName"]);
        return new(Text(row?["userID"]), Number(row?["score"]), name.Length > MaxNameLength ? name[..MaxNameLength] : name,
            Text(row?[detailField]));
    }

    static string Text(JToken? token) => token?.Type is JTokenType.String or JTokenType.Integer ? token.ToString() : "";

    static int Number(JToken? token) => token?.Type is JTokenType.Integer or JTokenType.String
        && int.TryParse(token.ToString(), out var number) ? number : 0;
}

/// <summary>A row of a board popup; <see cref="rank"/> counts from 0.</summary>
public sealed record SlotBoardData(BoardEntry entry, int rank, bool isUser);
