namespace Dunmere.Minigames;

/// <summary>A kind of chip in the line game: its picture and item, the points that fill its bar, and what a full bar pays.</summary>
public sealed record LineKind(string Item, int FullBar, int Reward)
{
    public static readonly LineKind[] All = [new("energy", 10, 5), new("gem", 25, 1), new("hourglass", 40, 1), new("goldkey", 80, 1)];

    public static string GetIconName(int kind) => Of(kind)?.Item ?? "";

    public static int TypeConvertNum(int kind) => Of(kind)?.FullBar ?? 0;

    public static int GetRewardNum(int kind) => Of(kind)?.Reward ?? 0;

    static LineKind? Of(int kind) => kind >= 0 && kind < All.Length ? All[kind] : null;
}
