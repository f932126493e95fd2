using System.Globalization;

namespace Dunmere.Maps;

/// <summary>Reads the values that map files and map saves hold as text. A failure quotes the text it could not read.</summary>
public static class MapText
{
    public static int Int(string text) => int.TryParse(text, out var value) ? value : throw NotA("whole number", text);

    public static bool Bool(string text) => bool.TryParse(text, out var value) ? value : throw NotA("flag", text);

    public static T Enum<T>(string text) where T : struct, Enum =>
        System.Enum.TryParse<T>(text, out var value) ? value : throw NotA(typeof(T).Name, text);

    /// <summary>A world position, "x,y".</summary>
    public static Vector2 Position(string text) =>
        text.Split(',') is [var x, var y] && IsNumber(x, out var worldX) && IsNumber(y, out var worldY)
            ? new Vector2(worldX, worldY)
            : throw NotA("position", text);

    /// <summary>Amounts joined by "&amp;", as parallel arrays.</summary>
    public static (string[] names, int[] counts) Amounts(string text)
    {
        var amounts = Array.ConvertAll(text.Split('&'), Amount.Parse);
        return (Array.ConvertAll(amounts, amount => amount.Name), Array.ConvertAll(amounts, amount => amount.Count));
    }

    static bool IsNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    static FormatException NotA(string what, string text) => new($"\"{text}\" is no {what}");
}
