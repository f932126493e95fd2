namespace Dunmere.Shop;

/// <summary>
/// The weekly chain: three free rewards and then a chest for money, eight times over, taken strictly in order. It starts
/// again every Monday.
/// </summary>
public sealed class ChainPackSystem : Singleton<ChainPackSystem>
{
    public const string Page = "promo/chainpack";
    const int Shown = 3;

    const string GoldKey = "goldkey";

    /// <summary>The free rewards of each round of four; the fourth step is the round's chest.</summary>
    static readonly (string item, int num)[][] FreeRounds =
    [
        [(Currency.Coin, 200), (Currency.Energy, 15), (GoldKey, 1)],
        [(Currency.Gem, 15), (Currency.Energy, 35), (Currency.Coin, 300)],
        [(GoldKey, 2), (Currency.Energy, 50), (Currency.Coin, 500)],
        [("bomb_s", 3), (Currency.Energy, 50), (Currency.Coin, 800)],
        [(Currency.Gem, 30), (Currency.Energy, 60), (Currency.Coin, 1000)],
        [("hourglass", 10), (Currency.Gem, 50), (Currency.Coin, 1200)],
        [(GoldKey, 3), (Currency.Energy, 100), (Currency.Coin, 1500)],
        [(Currency.Gem, 80), (Currency.Energy, 150), (Currency.Coin, 1800)],
    ];

    public List<ChainPack> listChain = [];

    static UserBank Saved => GameData.userBank;

    public void Init() => listChain = [.. BuildChain()];

    static IEnumerable<ChainPack> BuildChain()
    {
        var tier = 0;
        foreach (var (round, rewards) in FreeRounds.Index())
        {
            foreach (var (item, num) in rewards) yield return new ChainPack(++tier, ChainPack.Free, item, num);
            yield return new ChainPack(++tier, $"pack_chain_tier_{round + 1}", $"chest_chain_tier_{round + 1}", 1);
        }

        // The chain ends on empty steps, so that the last cards have something to hide.
        for (var i = 0; i < Shown; i++) yield return new ChainPack(++tier, ChainPack.None, "", 0);
    }

    public void Open()
    {
        UI.Instance.OpenPage(Page);
        EventManagerCustom.TriggerEvent(EventName.OpenChainPackUI, new ChainPackArgs { functionCloseUI = OnClose });
        Refresh();
    }

    public void Refresh()
    {
        var from = Math.Clamp(Saved.promoChainPackID, 0, listChain.Count - Shown);
        EventManagerCustom.TriggerEvent(EventName.RefreshChainPackUI,
            new ChainPackArgs { listChain = listChain.GetRange(from, Shown) });
    }

    public void OnClose() => EventManagerCustom.TriggerEvent(EventName.CloseChainPackUI, new ChainPackArgs());

    public void OnClaim(ChainPack step)
    {
        if (!IsCurrent(step)) return;

        if (step.isChest) RewardSystem.Instance.GetChestReward(step.rewardTarget);
        else RewardSystem.Instance.GetReward(new Reward(step.rewardTarget, step.rewardNum));
        OnNext();
    }

    public void OnPurchase(ChainPack step)
    {
        if (IsCurrent(step)) StoreManager.Instance.Buy(step.priceTag, () => DonePurchase(step));
    }

    void DonePurchase(ChainPack step)
    {
        RewardSystem.Instance.GetChestReward(step.rewardTarget);
        OnNext();
    }

    public void OnNext()
    {
        Saved.promoChainPackID++;
        Refresh();
    }

    // A card drawn before a step was taken must not take the next one as well.
    bool IsCurrent(ChainPack step) => listChain.IndexOf(step) == Saved.promoChainPackID;
}
