namespace Dunmere.Tools;

/// <summary>The kitchen, which has no recipes until the tables give it some.</summary>
public static class KitchenExhibits
{
    public static IEnumerable<Exhibit> All => [new("page_kitchen", _ => KitchenSystem.Instance.Open())];
}
