namespace Dunmere.Production;

/// <summary>The production menu of the workshops.</summary>
public sealed class Menu : Singleton<Menu>
{
    // TODO(production)
    public bool isOpenMenuUI;
    public UnitObject? seletedObj;
}
