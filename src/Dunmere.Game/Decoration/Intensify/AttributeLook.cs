/*
 * Maps each enhancement attribute to its icon and text keys. Describe turns points into a
 * percentage through IntensifySystem and puts it into the attribute's sentence, and ShowTooltip
 * shows that same sentence beside a node.
 */
namespace Dunmere.Decoration;

/// <summary>How the enhancement window pictures and words an attribute.</summary>
/// <param name="TextKey">A sentence that takes the percentage.</param>
/// <param name="IsSpecial">It comes only every tenth level.</param>
sealed record AttributeLook(string Icon, string NameKey, string TextKey, bool IsSpecial = false)
{
    /// <summary>
    /// A new attribute needs an entry here before it is shown, because Of throws for a missing key.
    /// </summary>
    static readonly Dictionary<IntensifyAttribute, AttributeLook> looks = new()
    {
        [IntensifyAttribute.Accelerate] =
            new("icon_intensify_time_reduce", "ui/intensify/name_accelerate", "ui/intensify/accelerate"),
        [IntensifyAttribute.Double] = new("icon_intensify_double", "ui/intensify/name_double", "ui/intensify/double", true),
        [IntensifyAttribute.Boost] = new("icon_intensify_time_cut", "ui/intensify/name_boost", "ui/intensify/boost"),
        [IntensifyAttribute.Slot] = new("icon_intensify_add_slot", "ui/intensify/name_slot", "ui/intensify/slot", true),
        [IntensifyAttribute.CoinValue] = new("icon_intensify_coin", "ui/intensify/name_coin", "ui/intensify/coin"),
    };

    public static AttributeLook Of(IntensifyAttribute attribute) => looks[attribute];

    /// <summary>
    /// Takes points, not a percentage; a caller that converts first would have them converted
    /// twice.
    /// </summary>
    public static string Describe(IntensifyAttribute attribute, int points) =>
        Texts.Format(Of(attribute).TextKey, IntensifySystem.Percent(attribute, points));

    public static void ShowTooltip(IntensifyAttribute attribute, int points, Node anchor) =>
        TooltipsManager.Instance.OnTooltipTextPointerUp(Describe(attribute, points), anchor);
}
