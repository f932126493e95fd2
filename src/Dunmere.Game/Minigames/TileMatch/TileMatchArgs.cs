namespace Dunmere.Minigames;

public enum GameoverType { Normal, Bomb }

/// <summary>The payload of the events of a tile-match game.</summary>
public sealed class TileMatchArgs : UIBaseArgs
{
    public Action? victoryCallBack;
    public Action? failureCallBack;
    public GameoverType gameoverType;
    public int tutorialIndex;
    public int tutorialStep;
    public MatchTile? nextTile;
}

/// <summary>The payload of the events of the level menu.</summary>
public sealed class TileMatchLevelArgs : UIBaseArgs
{
    public int currentLevelNumber;
    public int rewardBarClearNum;
    public int rewardBarMaxNum;
    public string rewardName = "";
    public int countDownInfiniteHeart;

    /// <summary>How many of the prize there are; 0 for infinite lives.</summary>
    public int rewardCount;
}
