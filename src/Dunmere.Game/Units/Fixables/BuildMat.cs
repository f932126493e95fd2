namespace Dunmere.Units;

/// <summary>The materials of one stage of a repair, with their amounts in the same order.</summary>
public sealed class BuildMat
{
    public List<string> matName = [];
    public List<int> matNum = [];

    /// <summary>Reads amount strings joined by "&amp;".</summary>
    public static BuildMat Parse(string stage)
    {
        var amounts = Loot.Parse(stage.Split('&')).ToList();
        return new BuildMat { matName = amounts.ConvertAll(amount => amount.Name), matNum = amounts.ConvertAll(amount => amount.Count) };
    }
}
