namespace Dunmere.Decoration;

/// <summary>Enhances buildings.</summary>
public sealed class IntensifySystem : Singleton<IntensifySystem>
{
    // TODO(decoration)
    public void Init() { }
    public void Open() => Toast.ComingSoon();
    public bool GrowthRate(string name) => false;
    public bool DoublePortion(string name) => false;
    public bool CheckIntensify(string name) => false;
    public bool CheckCanUpgrade(string name) => false;
}
