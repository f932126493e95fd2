namespace Dunmere.Shop;

/// <summary>The kinds of rewarded video. The names double as placement names.</summary>
public enum AdsType
{
    None, DailyEnergy, TokenArcade, Hourglass, StarLens, WishingFountain, Bomb, MapEnergy, MapGem, ReopenMap,
    LevelClearBonus, TileMatchContinue, TileMatchAddSlot, PlayIrrigate,
}
