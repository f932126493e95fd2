namespace Dunmere.Tools;

/// <summary>The ingots of enhancement exist and have a price in gems, and no product would be enhanced twice over.</summary>
sealed class EnhancementRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        content.Require("item_data.csv", "ingot with a gem value", name => GameData.FindItem(name)?.gemValue > 0,
            IntensifyLevels.Ingots);

        var recipes = GameData.allBuilding.Where(building => IntensifySystem.CanBeEnhanced(building.Key, building.Value))
            .SelectMany(building => building.Value).Where(row => row.buildingPhase == BuildingPhase.Normal);
        var products = new HashSet<string>();
        foreach (var row in recipes)
        {
            if (GameData.FindItem(row.product) == null) content.Report(row, "each level of a craft building makes one item");
            else if (!products.Add(row.product)) content.Report(row, $"'{row.product}' is made by an earlier row too");
        }
    }
}
