/*
 * Holds the table of picture cards that explain the game's features. A topic joins a name, a card
 * id and three pictures, and a picture is a ground sprite with props laid over it. MsgTutorial
 * searches All for the topic whose Name equals the name it was opened with, then shows its title
 * and pictures. The table is built once, when the class is first used, and the code here does not
 * change it afterwards. Names and card ids are plain strings repeated elsewhere, so a change here
 * has to be made at their users too.
 */
namespace Dunmere.Progression;

/// <summary>A small scene, set from the game's own art so that it shows things as the player will meet them.</summary>
/// <param name="Props">From back to front, each with its middle measured from the middle of the ground.</param>
public sealed record HelpPicture(string Ground, params (string Sprite, float X, float Y, float Size)[] Props);

/// <summary>A feature explained in three pictures.</summary>
/// <param name="Name">What the message box and the texts call it.</param>
public sealed record HelpTopic(string Name, string Card, params HelpPicture[] Pictures)
{
    /// <summary>
    /// A text key, not the words themselves: the topic "portal" gives "tutorial/title/portal",
    /// which MsgTutorial passes to Texts.Get. Renaming a topic therefore changes the key that its
    /// title is looked up by.
    /// </summary>
    public string Title => "tutorial/title/" + Name;
}

/// <summary>Everything that a help card can explain.</summary>
public static class HelpTopics
{
    /// <summary>
    /// The grounds that pictures stand on. Each topic closes on Glory, and the rank and season
    /// topics use it for their second picture as well; a new topic should end the same way to
    /// match.
    /// </summary>
    const string Meadow = "tutorial_meadow", Sea = "tutorial_sea", Indoors = "tutorial_indoors", Glory = "tutorial_glory";
    /// <summary>
    /// The same sprite that TutorialHand taps with. Where a picture has it, it comes last among the
    /// props, so that it lies over the thing it points at.
    /// </summary>
    const string Hand = "tutorial_hand";

    /// <summary>
    /// One instance shared by the relic and event topics, so an edit shows in both. It has to stay
    /// above All: static initialisers run in textual order, and further down it would still be null
    /// when All copies the reference.
    /// </summary>
    static readonly HelpPicture eventIsland = new(Sea, ("icon_map_marsh", -20, 5, 280), ("chapter_boat", 120, -95, 130));

    /// <summary>
    /// MsgTutorial takes the first match, so a second topic with the same name would never be shown
    /// there. It also lays out its slots with HelpSlot.Three, which is why each entry has exactly
    /// three pictures. Name and card id need not agree: "daily_level" goes with
    /// "tutorial_dailylevel". The scripts in PageTutorials pass card ids such as "tutorial_room"
    /// and "tutorial_dock" to Cues.Card, so those strings have to stay in step with the ones here.
    /// </summary>
    public static IReadOnlyList<HelpTopic> All { get; } =
    [
        new("portal", "tutorial_portal",
            new(Meadow, ("pine", -140, 50, 170), ("icon_portal", 20, 10, 240),
                ("icon_plank", -110, -100, 100), ("icon_stone", 135, -100, 95)),
            new(Sea, ("icon_map_wood", -95, 55, 190), ("icon_map_point", 100, -20, 200), ("icon_portal", -90, -90, 120)),
            new(Glory, ("star_bonus_chest", 0, 10, 220), ("icon_coin", -135, -90, 90), ("icon_energy", 135, -90, 95))),
        new("room", "tutorial_room",
            new(Indoors, ("zivu_cabin/bed_1.png", -35, -35, 260), ("icon_coin", 120, 85, 100), (Hand, 135, -50, 120)),
            new(Indoors, ("zivu_cabin/bed_2.png", -35, -35, 260), ("icon_beauty", 120, 80, 120), ("icon_beauty", 20, 120, 65)),
            new(Glory, ("icon_beauty", 0, 50, 170), ("icon_energy", -120, -75, 115), ("icon_gem", 120, -75, 105))),
        new("dock", "tutorial_dock",
            new(Sea, ("icon_dock", -55, 0, 260), ("chapter_boat", 110, -50, 170)),
            new(Sea, ("icon_box_1", 0, -55, 190), ("icon_carrot", -125, 65, 105),
                ("icon_plank", 0, 100, 105), ("icon_stone_block", 125, 65, 105)),
            new(Glory, ("chapter_boat", -70, 40, 200), ("icon_chest_order_2", 90, -55, 170), ("icon_coin", -90, -105, 85))),
        new("order", "tutorial_order",
            new(Meadow, ("icon_orderboard", -45, 10, 250), ("icon_shylock", 115, -70, 150)),
            new(Meadow, ("icon_box_1", -55, -45, 190), ("icon_carrot", -120, 90, 100),
                ("icon_plank", -10, 105, 100), ("icon_coin", 125, -10, 115)),
            new(Glory, ("icon_chest_order_1", -125, -70, 130), ("icon_chest_order_2", 125, -70, 130),
                ("icon_chest_order_3", 0, 35, 200))),
        new("daily_level", "tutorial_dailylevel",
            new(Sea, ("icon_map_wood", 40, 10, 260), ("icon_map_rabbit_portal", -115, -70, 160)),
            new(Meadow, ("oak", -100, 25, 240), ("icon_star", 60, -65, 115), ("bush", 130, -90, 130),
                ("icon_star_lens", 110, 70, 135)),
            new(Glory, ("star3", 0, 100, 260), ("star_bonus_chest", 0, -55, 190))),
        new("rank", "tutorial_rank",
            new(Meadow, ("blossom", -105, 30, 230), ("icon_star", 80, 45, 135), ("icon_star", 20, -85, 95),
                ("icon_star", 145, -80, 80)),
            new(Glory, ("tutorial_podium", 0, -85, 350), ("icon_mimo", 0, 45, 125),
                ("icon_jaki", -115, -5, 105), ("icon_tenar", 115, -25, 100)),
            new(Glory, ("chapter_trophy", -55, 20, 230), ("icon_chest_order_3", 100, -65, 160))),
        new("decor", "tutorial_decor",
            new(Meadow, ("hud_shop", -70, 25, 200), ("d1_flower2", 105, -20, 150), ("icon_coin", 10, -105, 85)),
            new(Meadow, ("d1_lamp", -135, 20, 190), ("d1_bench", 10, -25, 190), ("kit_tick", 125, 90, 85),
                (Hand, 110, -90, 115)),
            new(Glory, ("d1_gazebo", -50, 0, 260), ("icon_beauty", 120, 70, 120), ("icon_beauty", 130, -70, 75))),
        new("star", "tutorial_star",
            new(Meadow, ("pine", -130, 35, 220), ("icon_star", 45, -10, 135), ("bush", 105, -75, 170), ("rock", -50, -90, 120)),
            new(Meadow, ("oak", 115, 35, 220), ("icon_star", 70, -85, 95), ("icon_star_lens", -75, 0, 210)),
            new(Glory, ("star3", 0, 100, 260), ("icon_gachabox_rare", 0, -55, 180))),
        new("relic", "tutorial_relic",
            eventIsland,
            new(Meadow, ("maple", -115, 35, 220), ("icon_relic_star_jar", 55, -30, 190), (Hand, 140, -95, 110)),
            new(Glory, ("icon_relic_chocolate", -70, -10, 200), ("icon_energy", 115, 55, 115), ("kit_clock", 115, -75, 85))),
        new("event", "tutorial_event",
            eventIsland,
            new(Meadow, ("toadstools", -105, -50, 170), ("icon_quest", -70, 85, 120),
                ("icon_token", 95, 30, 135), ("icon_token", 115, -95, 85)),
            new(Glory, ("icon_chest_jackpot", -25, 0, 220), ("kit_clock", 135, 95, 80), ("icon_gem", 130, -85, 95))),
        new("season", "tutorial_season",
            new(Meadow, ("daily_quest", -50, 10, 220), ("kit_tick", 110, -55, 130)),
            new(Glory, ("icon_seasonpass_silver", 0, 55, 190), ("icon_coin", -115, -85, 95),
                ("icon_energy", 0, -100, 95), ("icon_hourglass", 115, -85, 95)),
            new(Glory, ("icon_seasonpass_gold", 0, 55, 190), ("icon_chest_order_3", -85, -85, 135),
                ("icon_gem", 90, -85, 110))),
    ];
}
