namespace Dunmere.Units;

/// <summary>What the map file says of one visitor.</summary>
public sealed class NPCData
{
    public string name = "";
    public string displayName = "";
    public bool isIdle;

    /// <summary>Trades only once.</summary>
    public bool isSole;

    /// <summary>Leaves after the single trade.</summary>
    public bool isLeave;

    /// <summary>Never reacts.</summary>
    public bool isStop;

    public int çooldownTime;
    public string request = "";
    public int requestNum;
    public bool isPlot;
    public string plotName = "";
    public string[] drop = [];
    public int[] dropNum = [];
}
