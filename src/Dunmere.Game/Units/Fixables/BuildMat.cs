namespace Dunmere.Units;

/// <summary>The materials of one stage of a repair, with their amounts in the same order.</summary>
public sealed class BuildMat
{
    public List<string> matName = [];
    public List<int> matNum = [];
}
