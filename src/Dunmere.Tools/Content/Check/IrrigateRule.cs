/*
 * Runs each irrigation level through its own fault check, then asks for the tutorial level and for
 * the pictures of the board.
 */
using Newtonsoft.Json;

namespace Dunmere.Tools;

/// <summary>Every irrigation level can be laid out and won, the tutorial level is there, and each cell has its pictures.</summary>
public sealed class IrrigateRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        var names = IrrigateLevels.Names(content.Assets);
        content.Require("irrigate", "irrigation level", names.Contains, IrrigateLevels.Tutorial);
        foreach (var name in names)
        {
            foreach (var fault in FaultsOf(content.Assets.Text(IrrigateLevels.Folder + name)!))
                content.Report($"irrigate/{name}.json", fault);
        }

        // PictureOf itself names the pictures, once dry and once wet for each value of the enum,
        // so a new type is covered without a change here.
        var looks = from type in Enum.GetValues<IrrigateType>()
                    from isWet in new[] { false, true }
                    select IrrigateObjectView.PictureOf(new IrrigateObject(type, 0, 0) { isFixed = isWet });
        content.RequirePictures("irrigate", [.. looks, "irrigate_soil_x", "irrigate_soil_y", "irrigate_arrow", "irrigate_bg"]);
    }

    public static IEnumerable<string> FaultsOf(string json)
    {
        try
        {
            // The spread runs Faults() to its end inside the try; a lazy sequence handed back as
            // it stands could throw past the catch.
            return [.. IrrigateFileData.Parse(json).Faults()];
        }
        catch (JsonException error)
        {
            return [error.Message];
        }
    }
}
