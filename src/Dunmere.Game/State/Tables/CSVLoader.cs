using static Dunmere.State.GameData;

namespace Dunmere.State;

/// <summary>Reads the standing tables into <see cref="GameData"/>. Cells are taken by position, not by header.</summary>
/// <param name="readText">The text of a table by name, or null when there is no such table.</param>
public sealed partial class CSVLoader(Func<string, string?> readText)
{
    // All tables share these registers and nothing clears them, so the order of loading matters.
    readonly Carry first = new(), second = new(), third = new(), sourceTheme = new();

    readonly Dictionary<object, TablePlace> origins = new(ReferenceEqualityComparer.Instance);

    /// <summary>When set, a bad row is reported here and skipped, instead of ending the load.</summary>
    public Action<TableException>? OnFault { get; init; }

    /// <summary>The line that each row object was read from.</summary>
    public IReadOnlyDictionary<object, TablePlace> Origins => origins;

    /// <summary>A table of the installed content, or null.</summary>
    public static string? ReadInstalled(string table) => Catalogue.Holder(table).Text(table);

    /// <summary>Replaces every table. A language that is not installed falls back to English.</summary>
    public void Load(string language)
    {
        ClearTables();
        Read("map_data", AddMap);
        Read("tile_data", AddTile);
        ReadUnitTables();
        Read("quest_data", AddQuest);
        Read("item_data", AddItem);
        Read("beauty_data", AddBeauty);
        Read("camp_data", AddCamp);
        Read("account_level", AddAccountLevel);
        ReadTexts(language.ToLowerInvariant());
        Read("vfx_data", AddVFX);
        Read("sfx_data", row => Append(allSFX, row[1].Text));
        Read("bank_data", AddBank);
        Read("iap_data", AddIAP);
        Read("chest_data", AddChest);
        Read("plot_data", new PlotReader(allPlot, first, second).Add);
        Read("room_data", AddRoom);
        Read("character_data", AddCharacter);
        Read("achievement_data", AddAchievement);
        Read("dlc_data", AddDLC);
        Read("card_data", AddCard);
        Read("skin_data", AddSkin);
    }

    /// <summary>
    /// Gives the landing screen its texts before the save is read, in the system's language on a first start. A restart
    /// keeps those it has.
    /// </summary>
    public void LoadStartupTexts(string language)
    {
        if (allLocalization.Count > 0) return;

        // A faulty row is reported by the full load, by when there is a screen to report it on.
        new CSVLoader(readText) { OnFault = _ => { } }.ReadTexts(language);
    }

    void ReadTexts(string language)
    {
        if (readText($"localization_{language}_ui") == null) language = Utility.DefaultLanguage;

        Read($"localization_{language}_ui", row =>
        {
            row[1].AddTo(allLocalization, row[2].Prose);
            return null;
        });
        Read($"localization_{language}_dialog", row =>
        {
            if (row.Count > 2) allLocalizationDialog.TryAdd(row[1].Text, row[2].Prose);
            else Log.Warning("{Place}: the dialog row has no text", row.Place.ToString());
            return null;
        });
    }

    void Read(string table, Func<TableRow, object?> addRow)
    {
        var text = readText(table);
        if (text == null)
        {
            var missing = new TableException(new TablePlace(table), "the table is missing");
            if (OnFault == null) throw missing;
            OnFault(missing);
            return;
        }

        foreach (var row in TableRow.DataRows(table, text))
        {
            try
            {
                if (addRow(row) is { } added) origins[added] = row.Place;
            }
            catch (TableException fault) when (OnFault != null)
            {
                OnFault(fault);
            }
        }
    }

    static T Append<T>(List<T> list, T row)
    {
        list.Add(row);
        return row;
    }

    static T Keyed<T>(Dictionary<string, T> table, Cell key, T row)
    {
        key.AddTo(table, row);
        return row;
    }

    /// <summary>Adds a row to its group, whose rows must follow one another.</summary>
    static T Grouped<T>(Dictionary<string, List<T>> groups, Cell name, T row)
    {
        if (groups.Keys.LastOrDefault() != name.Text) name.AddTo(groups, []);
        return Append(groups[name.Text], row);
    }
}
