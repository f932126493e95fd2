/*
 * InfoSystem writes one of these strings into the name of the event arguments, so a listener must
 * compare with the same constants to tell the windows apart.
 */
namespace Dunmere.Views;

/// <summary>The kinds of info window, as "OnInfoUI" names them.</summary>
public static class InfoKind
{
    public const string Hp = "hp";
    public const string ObstacleVine = "obstacle_vine";
    public const string Collect = "collect";
    public const string BubbleButton = "bubble_button";
    public const string SpeechBubble = "speech_bubble";
    public const string Plant = "plant";
    public const string ItemTimer = "item_timer";
    public const string ItemSell = "item_sell";
    public const string BoomTime = "boom_time";
}
