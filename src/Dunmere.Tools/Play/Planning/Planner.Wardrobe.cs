namespace Dunmere.Tools;

// The wardrobe at home: built once its materials can be spared, and then looked into.
public sealed partial class Planner
{
    const int SpareChapter = 2;

    bool hasLookedIntoWardrobe;

    Errand? Wardrobe()
    {
        var wardrobe = Units.OfType<BuildingObject>().FirstOrDefault(unit =>
            unit.building.buildingType == BuildingType.Wardrobe && unit.CheckAccessibilityNoTips());
        if (wardrobe == null || hasLookedIntoWardrobe) return null;
        if (wardrobe.phase == BuildingPhase.Normal)
        {
            hasLookedIntoWardrobe = UI.Instance.IsActive(WardrobeSystem.Page);
            return hasLookedIntoWardrobe ? null : new UseUnit("look into the wardrobe", wardrobe);
        }

        // It waits for the second chapter, when energy is no longer short, and for twice its materials, so that the
        // story never has to make them again.
        var materials = wardrobe.Materials.Where((_, index) => !wardrobe.fill[index]).ToList();
        return GameData.userProfile.Chapter >= SpareChapter && Routes.To(wardrobe) is { First: null }
            && materials.All(material => IsForTheSide(material.Name) && IsSpare(material.Name, material.Count))
            ? Construct(wardrobe, wardrobe.Materials, wardrobe.fill)
            : null;
    }
}
