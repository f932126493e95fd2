/*
 * Checks the texts from two sides: the keys that rows refer to must exist, and the interface texts
 * must parse as format strings. Require covers the row types that name one key each, while dialog
 * lines are looked up in a dictionary of their own.
 */
using System.Text;

namespace Dunmere.Tools;

/// <summary>Every key that a row names has a text, and every text with placeholders can be formatted.</summary>
sealed class TextRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        Require<Item>(content, item => item.displayName);
        Require<Unit>(content, unit => unit.displayName);
        Require<Decor>(content, decor => decor.displayThemeName);
        Require<Character>(content, character => character.displayName);
        Require<Chest>(content, chest => chest.displayName);
        Require<Bank>(content, offer => offer.displayName);
        Require<Camp>(content, camp => camp.displayName);
        Require<DLC>(content, package => package.displayName);
        Require<Achievement>(content, achievement => achievement.decription);
        Require<Skinbase>(content, skin => skin.disSkinName);
        foreach (var line in content.Rows<Plot>())
        {
            content.Require(line, "dialog text", GameData.allLocalizationDialog.ContainsKey, line.localizationKey);
        }
        foreach (var (key, text) in GameData.allLocalization) CheckPlaceholders(content, key, text);
    }

    /// <summary>
    /// The row is passed along with its key, so that a missing text is reported against the row
    /// that names it.
    /// </summary>
    static void Require<T>(CheckedContent content, Func<T, string> key) where T : notnull
    {
        foreach (var row in content.Rows<T>()) content.RequireTexts(row, key(row));
    }

    static void CheckPlaceholders(CheckedContent content, string key, string text)
    {
        try
        {
            // The result is dropped, because only the exception matters. "{0}" passes, while "{0"
            // and "{name}" throw. Since the exception is caught for each text, the remaining texts
            // are still checked.
            CompositeFormat.Parse(text);
        }
        catch (FormatException)
        {
            content.Report(new TablePlace("localization_en_ui"), $"the text '{key}' has a malformed placeholder");
        }
    }
}
