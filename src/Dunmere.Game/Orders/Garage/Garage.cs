namespace Dunmere.Orders;

/// <summary>One improvement that the garage could make to a building; no table holds these yet.</summary>
public class Garage
{
    public int id;
    public string buildingName = "";
    public string coinNeeded = "";
    public int coinAdded;
    public string coinMat = "";
    public int xpAdded;
    public string xpMat = "";
    public int cooldownReduce;
    public string cooldownMat = "";
}
