namespace Dunmere.State;

/// <summary>Reads the two tables of a live event: its dialog texts and its story.</summary>
public static class CSVDynamicLoader
{
    const int FirstLanguageColumn = 2;

    /// <summary>Replaces the live event's tables; without an event's name the previous ones stay.</summary>
    public static void Load(string? eventName) => Load(eventName, CSVLoader.ReadInstalled);

    public static void Load(string? eventName, Func<string, string?> readText)
    {
        if (string.IsNullOrEmpty(eventName)) return;

        GameData.allLocalizationDialogDynamic.Clear();
        GameData.allDynamicPlot.Clear();

        var textTable = $"localization_event_{eventName}";
        AddTexts(TableRow.Split(textTable, Require(textTable)));

        var plotTable = $"{eventName}_plotdata";
        var plots = new PlotReader(GameData.allDynamicPlot, new Carry(), new Carry());
        foreach (var row in TableRow.DataRows(plotTable, Require(plotTable))) plots.Add(row);

        string Require(string table) =>
            readText(table) ?? throw new TableException(new TablePlace(table), "the table is missing");
    }

    // Unlike in every other table, the header matters here and the last line is read.
    static void AddTexts(TableRow[] lines)
    {
        var header = lines[0];
        var byLanguage = GameData.allLocalizationDialogDynamic;
        for (var column = FirstLanguageColumn; column < header.Count; column++) header[column].AddTo(byLanguage, []);

        foreach (var row in lines.Skip(1))
        {
            if (row.Count > header.Count) throw row[header.Count].Fault("stands under no language");
            for (var column = FirstLanguageColumn; column < row.Count; column++)
            {
                byLanguage[header[column].Text][row[1].Text] = row[column].Prose;
            }
        }
    }
}
