using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The altar's wheel, the friendships, the camp and the fishing game.</summary>
public static class PastimeExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_altar", OpenAltar),
    ];

    static void OpenAltar(HeadlessGame game)
    {
        game.ChangeMap("test_1");
        var altar = Controller.unitSystem.GetUnitByType<FixableObject>().First(unit => unit.fixableType == FixableType.Altar);
        altar.altarPoint = 35;
        altar.OnSelect();
        game.Run(1);
    }
}
