/*
 * Builds the short strings that the interface shows. Durations and action descriptions are looked
 * up through Texts by a key put together or chosen here, while counts and currency amounts become
 * rich-text tags directly. The private helpers only pick keys or fill in units, so a new unit or
 * action also needs its entry in the text table.
 */
namespace Dunmere.State;

/// <summary>Formats for durations, counts and actions.</summary>
public static partial class Utility
{
    /// <summary>A duration in its largest unit, with the next one unless that is 0.</summary>
    public static string GetTimeFormat(int time) => TimeSpan.FromSeconds(time) switch
    {
        { Days: not 0 } span => FormatUnits("d", span.Days, "h", span.Hours),
        { Hours: not 0 } span => FormatUnits("h", span.Hours, "m", span.Minutes),
        { Minutes: not 0 } span => FormatUnits("m", span.Minutes, "s", span.Seconds),
        var span => Texts.Format("dynamic/timer_s", span.Seconds),
    };

    /// <summary>"Owned/needed", the first in red while it falls short.</summary>
    public static string FormatTextColor(int num1, int num2) =>
        $"<color={(num1 < num2 ? "red" : "green")}>{num1}</color>/{num2}";

    /// <summary>The needed count alone, in red while the owned one falls short.</summary>
    public static string FormatTextMaxColor(int num1, int num2) => $"<color={(num1 < num2 ? "red" : "white")}>{num2}</color>";

    /// <summary>A number as digit sprites in the colour of its currency.</summary>
    public static string GetRichTextColor(string? target, int num)
    {
        // The set is the first half of the sprite name and the digit the second: 105 coins become
        // gold_1, gold_0 and gold_5. A null or unlisted target gets the blue set.
        var set = target switch { Currency.Coin => "gold", Currency.Gem => "silver", _ => "blue" };
        return string.Concat(num.ToString().Select(digit => $"<sprite={set}_{digit}>"));
    }

    /// <summary>
    /// Null and empty both give an empty string, which also protects s[0]. The invariant culture
    /// keeps the result the same under every device language.
    /// </summary>
    public static string UppercaseFirst(string? s) => string.IsNullOrEmpty(s) ? "" : char.ToUpperInvariant(s[0]) + s[1..];

    public static string ActionToDesctiption(ActionType action) => ActionTextKey(action) is { } key ? Texts.Get(key) : "";

    /// <summary>
    /// These labels are fixed English and do not pass through Texts. The target matters for OpenMap
    /// alone; an action without a case shows its enum name.
    /// </summary>
    public static string ConvertActionDisplayName(ActionType action, string? target) => action switch
    {
        ActionType.Clear => "Clean Up",
        ActionType.BuildDone => "Build",
        ActionType.CraftGet => "Craft",
        ActionType.Order => "Complete Order",
        ActionType.LoadCargo => "Load Cargo",
        ActionType.OpenMap => target == Map.Home ? "Go Home" : "Find Portal",
        _ => action.ToString(),
    };

    /// <summary>
    /// Null means the action has no description, which ActionToDesctiption turns into an empty
    /// string. The three crafting actions share one key.
    /// </summary>
    static string? ActionTextKey(ActionType action) => action switch
    {
        ActionType.Clear => "action/clear",
        ActionType.BuildDone => "action/build",
        ActionType.Fix => "action/fix",
        ActionType.Upgrade => "action/upgrade",
        ActionType.Craft or ActionType.CraftDone or ActionType.CraftGet => "action/craft",
        ActionType.Harvest => "action/harvest",
        ActionType.Order => "action/order",
        ActionType.LoadCargo => "action/load_cargo",
        ActionType.BalloonOrder => "action/balloon_order",
        ActionType.OpenMap => "action/open_map",
        _ => null,
    };

    /// <summary>
    /// The units form the key: 90000 seconds are 1 day and 1 hour, so "dynamic/timer_d_h" gets 1
    /// and 1. At 86460 seconds the hours are 0, so "dynamic/timer_d" is used and the odd minute is
    /// not shown.
    /// </summary>
    static string FormatUnits(string unit, int count, string nextUnit, int nextCount) => nextCount == 0
        ? Texts.Format($"dynamic/timer_{unit}", count)
        : Texts.Format($"dynamic/timer_{unit}_{nextUnit}", count, nextCount);
}
