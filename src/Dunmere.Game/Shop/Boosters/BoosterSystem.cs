namespace Dunmere.Shop;

/// <summary>Arms and fires the bomb booster.</summary>
public sealed class BoosterSystem : Singleton<BoosterSystem>
{
    // TODO(booster)
    public void Init() { }
    public bool isBoosterState, isTutorial;
    public void OnSelect(UnitObject obj) { }
    public void OnOpenBooster() => Toast.ComingSoon();
}
