namespace Dunmere.Units;

/// <summary>An item that a balloon asks for, how many, and the coins it pays.</summary>
public sealed class BalloonOrder
{
    public string target = "";
    public int targetNum;
    public int rewardNum;

    public static BalloonOrder Parse(string text) => text.Split('^') is [var item, var count, var coins, ..]
        ? new BalloonOrder { target = item, targetNum = int.Parse(count), rewardNum = int.Parse(coins) }
        : throw new FormatException($"The balloon order '{text}' is not item^amount^coins.");
}
