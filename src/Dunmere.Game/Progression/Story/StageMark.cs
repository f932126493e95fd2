namespace Dunmere.Progression;

/// <summary>The cell on which a character stands during a plot.</summary>
public readonly record struct StageMark(string Name, int X, int Y)
{
    /// <summary>Reads "mimo^15_4&amp;zivu^16_5". Entries of any other form are left out.</summary>
    public static List<StageMark> ParseList(string text)
    {
        var marks = new List<StageMark>();
        foreach (var entry in text.Split('&'))
        {
            if (entry.Split('^') is [var name, var cell] && cell.Split('_') is [var x, var y])
                marks.Add(new StageMark(name, MapText.Int(x), MapText.Int(y)));
        }
        return marks;
    }
}
