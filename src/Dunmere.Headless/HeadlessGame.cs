namespace Dunmere.Headless;

/// <summary>The whole game on the headless host.</summary>
public sealed class HeadlessGame : HeadlessHost
{
    /// <summary>A game that rests on the home map, past the opening and with no tutorial in the way.</summary>
    public static HeadlessGame AtHome()
    {
        var game = new HeadlessGame(); // TODO(start-up)
        GameData.allLocalization.TryAdd("item/coin", "Coins");
        return game;
    }
}
