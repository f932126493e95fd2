using System.Globalization;

namespace Dunmere.Progression;

// The welcome event's tasks and milestones, the same for every player.
public sealed partial class OnboardingSystem
{
    const string Star = "star", Portal = "portal";

    /// <summary>
    /// What each day asks, of goods that the chapters reached within the ten days make, and of the portals that they and
    /// the day's maps hold: about three chapters' and ten days' worth. A day's goods keep a workshop busy for minutes,
    /// not an hour, beside the story.
    /// </summary>
    static readonly (ActionType action, string target, int count)[][] Days =
    [
        [(Harvest, "carrot", 5), (CraftGet, "plank", 5), (CraftGet, "rope", 5), (Clear, Star, 9), (BuildDone, Portal, 3)],
        [(Harvest, "wheat", 6), (CraftGet, "stone_block", 8), (CraftGet, "hard_plank", 4), (Clear, Star, 12),
            (BuildDone, Portal, 5)],
        [(Harvest, "cotton", 6), (CraftGet, "cotton_fabric", 3), (CraftGet, "copper_ingot", 6), (Clear, Star, 20),
            (BuildDone, Portal, 8)],
        [(Harvest, "corn", 3), (CraftGet, "rope", 6), (CraftGet, "copper_ingot", 5), (Clear, Star, 32),
            (BuildDone, Portal, 11)],
        [(CraftGet, "plank", 8), (CraftGet, "clay_brick", 4), (CraftGet, "hard_plank", 4), (Clear, Star, 40),
            (BuildDone, Portal, 14)],
        [(Harvest, "sugarcane", 3), (CraftGet, "stone_block", 5), (CraftGet, "cotton_fabric", 1), (Clear, Star, 46),
            (BuildDone, Portal, 17)],
        [(CraftGet, "clay_brick", 3), (CraftGet, "rope", 5), (CraftGet, "hard_plank", 3), (Clear, Star, 54),
            (BuildDone, Portal, 20)],
    ];

    /// <summary>Tokens needed, a comma, then what the milestone pays.</summary>
    static readonly string[] Milestones =
    [
        "5,energy^100&star_lens^3&gachabox_common^1",
        "10,energy^100&star_lens^3&gachabox_common^1",
        "15,energy^150&star_lens^3&gachabox_common^1",
        "25,energy^150&star_lens^3&gachabox_rare^1",
        "35,energy^200&gem^20&gachabox_rare^2",
    ];

    static readonly Dictionary<ActionType, string> Descriptions = new()
    {
        [Harvest] = "action/harvest", [CraftGet] = "action/craft", [Clear] = "action/collect", [BuildDone] = "action/build",
    };

    const ActionType Harvest = ActionType.Harvest, CraftGet = ActionType.CraftGet, Clear = ActionType.Clear;
    const ActionType BuildDone = ActionType.BuildDone;

    static OnboardingTask Task((ActionType action, string target, int count) task) => new()
    {
        action = task.action,
        target = task.target,
        targetNum = task.count,
        imageName = task.target == Star ? Star : "icon_" + task.target,
        description = Texts.Get(Descriptions[task.action]),
    };

    /// <summary>The threshold of a milestone, and its amounts.</summary>
    public static (int tokens, List<Amount> rewards) ParseMilestone(string milestone)
    {
        var (tokens, rewards) = (milestone.Split(',')[0], milestone.Split(',')[1]);
        return (int.Parse(tokens, CultureInfo.InvariantCulture), Amount.ParseList(rewards).ToList());
    }
}
