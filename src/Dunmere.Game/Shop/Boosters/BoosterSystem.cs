namespace Dunmere.Shop;

/// <summary>
/// Booster mode: while it lasts no unit of the map answers as usual, and every tapped source offers to be blown up by a
/// bomb. The page "booster" shows the bombs held, a bomb for a video, and the day's bomb pack.
/// </summary>
public sealed class BoosterSystem : Singleton<BoosterSystem>
{
    public const string Page = "booster", Bomb = "bomb_s";
    const int MostBombsForPack = 2;

    public bool isBoosterState, isTutorial;
    public SourceObject? selectObj;

    static UserBank Saved => GameData.userBank;

    public void Init() => isBoosterState = false;

    public void OnOpenBooster()
    {
        if (SettingManager.Instance.isAuto) InputManager.Instance.StopAutoCollect(true);
        // The bars go, but not the bubbles over the map: a bomb is offered in one.
        UI.Instance.uiMain.Hide();
        HintSystem.Instance.Reset();
        UI.Instance.OpenPage(Page);
        isBoosterState = true;
        EventManagerCustom.TriggerEvent(EventName.OpenBoosterUI, new BoosterArgs { functionCloseUI = CloseUI });
        Refresh();
    }

    public void Refresh()
    {
        var args = new BoosterArgs { bombNum = Inventory.Instance.GetItemNum(Bomb), productPrice = "-" };
        if (Saved.GetPromoTriggerBombCount() >= 0 && args.bombNum <= MostBombsForPack && GetProduct() is { } pack)
        {
            args.isShowPromoBomb = true;
            args.promoBombProductNum = pack.itemValueArray[0];
            args.productPrice = StoreManager.Instance.PriceText(pack.productID);
            args.bonusRate = pack.bonusRate;
        }
        EventManagerCustom.TriggerEvent(EventName.RefreshBoosterUI, args);
    }

    public static Bank? GetProduct() => PromoSystem.GetProduct(PromoSystem.BombProduct, Saved.GetPromoTriggerBombCount());

    public void OnSelect(UnitObject obj)
    {
        if (!isBoosterState || obj is not SourceObject source) return;

        selectObj = source;
        InfoSystem.Instance.OnInfoBubbleButton(source.viewObject.GetTipPoint(), Bomb, 1, UseBomb);
        if (isTutorial) Tutorial.Instance.CloseUITutorial();
    }

    public void UseBomb()
    {
        if (Inventory.Instance.GetItemNum(Bomb) <= 0 || selectObj is not { } source)
        {
            Toast.Show("tip/not_enough_item");
            Refresh();
            return;
        }

        VFXManager.Instance.PlayVFX("fx_bomb", source.viewObject.Position);
        SoundControl.PlaySFX("sfx_bomb");
        Inventory.Instance.UseItem(Bomb, 1, true);
        source.BombKill();
        CloseUI();
        Refresh();
    }

    public void CloseUI()
    {
        selectObj = null;
        isBoosterState = false;
        UI.Instance.ShowMainPageUI();
        InfoSystem.Instance.Close();
        EventManagerCustom.TriggerEvent(EventName.CloseBoosterUI, new BoosterArgs());
    }

    public void OnBombAD() => ADsController.OnRequestBombAD(CloseUI);

    public void OnPurchasePack()
    {
        if (GetProduct() is { } pack) StoreManager.Instance.Buy(pack.productID, () => DonePurchasePack(pack));
    }

    void DonePurchasePack(Bank pack)
    {
        RewardSystem.Instance.GetReward(new Reward(pack.rewardArgs.Split('&')));
        Saved.SetPromoTriggerBombCount(1);
        Saved.isPromoTriggerBombPurchased = true;
        Refresh();
    }
}
