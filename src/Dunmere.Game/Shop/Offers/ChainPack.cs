namespace Dunmere.Shop;

/// <summary>One step of the weekly chain: a free reward, or a chest bought through the store.</summary>
public sealed record ChainPack(int tier, string priceTag, string rewardTarget, int rewardNum)
{
    public const string Free = "free", None = "none";

    public bool isPay => priceTag is not (Free or None);

    public bool isChest => isPay;
}

/// <summary>The steps to show, and the page's close callback.</summary>
public sealed class ChainPackArgs : UIBaseArgs
{
    public List<ChainPack> listChain = [];
}
