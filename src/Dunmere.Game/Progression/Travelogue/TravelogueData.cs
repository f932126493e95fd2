namespace Dunmere.Progression;

/// <summary>An entry of the travel log's list: a theme's header, or a line of its sources.</summary>
public abstract class TravelogueData;

public sealed class TravelogueHeaderData : TravelogueData
{
    public string theme = "", themeName = "";
    public bool isClaimable, isClaimed;
    public int foundNum, totalNum;
}

/// <summary>Up to five sources side by side; the cells after a theme's last source stay empty.</summary>
public sealed class TravelogueContentData : TravelogueData
{
    public const int Columns = 5;

    public TravelogueContentRowData?[] rowDatas = new TravelogueContentRowData?[Columns];
}

public sealed class TravelogueContentRowData
{
    /// <summary>Counts the sources of every listed theme, from 0.</summary>
    public int slotID;
    public string sourceName = "";
    public bool isFound, isSelected;

    /// <summary>The theme belongs to a chapter that the player has reached.</summary>
    public bool isAssetsReady;
    public bool isClaimable;
}

public sealed class TravelogueArgs : UIBaseArgs
{
    public List<(TravelogueHeaderData header, List<TravelogueContentData> lines)> dic = [];
}

public sealed class TravelogueSourceInfoArgs : UIBaseArgs
{
    public string theme = "", reward = "", targetName = "";
    public int doneNum, targetNum;
    public SourceType sourceType;
    public string[] dropArgs = [];
    public bool isClaimable;
}
