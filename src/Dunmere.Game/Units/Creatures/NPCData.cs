namespace Dunmere.Units;

/// <summary>What the map file says of one visitor.</summary>
public sealed class NPCData
{
    const string Nothing = "n";

    public string name = "";
    public string displayName = "";
    public bool isIdle;

    /// <summary>Trades only once.</summary>
    public bool isSole;

    /// <summary>Leaves after the single trade.</summary>
    public bool isLeave;

    /// <summary>Never reacts.</summary>
    public bool isStop;

    public int cooldownTime;
    public string request = "";
    public int requestNum;
    public bool isPlot;
    public string plotName = "";

    /// <summary>The reward, as amount strings.</summary>
    public string[] drop = [];

    public string SetRequest
    {
        set => (request, requestNum) = value is "" or Nothing ? new UnitPrice("", 0) : UnitPrice.Parse(value);
    }

    public string SetDrop
    {
        set => drop = value is "" or Nothing ? [] : Array.ConvertAll(value.Split('&'), amount => UnitPrice.Parse(amount).ToString());
    }
}
