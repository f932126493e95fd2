/*
 * Opens the bank, the piggy banks, the packs and the promotions in states that a fresh player
 * would not have. Entries that need nothing special call their system directly; the others go
 * through a helper that writes to GameData or the event system first and opens the window
 * afterwards, since the window reads what it finds. Those writes are left in place, so exhibits
 * run in one game would see each other's values.
 */
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The bank's tabs, the offers and the test store's dialog.</summary>
public static class ShopExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_bank", _ => BankSystem.Instance.Open(BankType.Gem)),
        new("page_bank_daily", _ => OpenDaily()),
        new("page_bank_pack", _ => BankSystem.Instance.Open(BankType.OneTimePack)),
        new("page_bank_vip", _ => OpenVIP()),
        new("page_reward_chest_gold", _ => RewardSystem.Instance.GetChestReward("chest_gold", ["gem^120", "energy^100"]),
            Exits: "btn_open_chest,btn_claim"),
        new("page_promo_piggy", _ => OpenPiggy(PromoPiggyBankType.Energy, tier: 1, points: 120)),
        new("page_piggy_gem_full", _ => OpenPiggy(PromoPiggyBankType.Gem, tier: 3, points: 450)),
        new("popup_promo_trigger_energy", _ => PopupManager.Instance.OnPromoTriggerEnergy()),
        new("popup_promo_trigger_gem", game => ShowCouponBoard(game)),
        new("page_unlock", _ => UnlockSystem.Instance.OnGetNewPromoPack("pack_trigger_energy_0")),
        new("page_booster", _ => BoosterSystem.Instance.OnOpenBooster()),
        new("page_promo_chainpack", _ => OpenChain(2)),
        new("page_chainpack_paid", _ => OpenChain(3)),
        new("popup_promo_starter_kit", _ => PopupManager.Instance.OnPromoStarterKit()),
        new("popup_promo_chapter_bonus_vip", _ => PopupManager.Instance.OnPromoChapterBonusVIP()),
        new("popup_promo_sub_vip", _ => PopupManager.Instance.OnPromoSubVIP()),
        new("popup_promo_season_pass", _ => PopupManager.Instance.OnPromoSeasonPass()),
        new("popup_redeem", OpenRedeem),
        new("page_pack", _ => OpenEventPacks()),
        new("msg_test_store", _ => StoreManager.Instance.Buy("gem280", () => { })),
    ];

    static void OpenDaily()
    {
        GameData.functionUnlock.unlockDailyMap = true;
        BankSystem.Instance.Open(BankType.Daily);
    }

    static void ShowCouponBoard(HeadlessGame game)
    {
        PopupManager.Instance.OnPromoTriggerGem();
        // The board needs this time to come into view, unlike the energy popup, which is shown as
        // soon as it is opened.
        game.Run(3);
    }

    static void OpenEventPacks()
    {
        // Three days are left on the event before its packs are set up. The packs of both events
        // are joined into one list, those of e7 ahead of those of e15.
        EventMapSystem.Instance.secRemain = 3 * 86_400;
        // The packs that the events themselves sell, so that a pack without a row shows as a gap here.
        PackSystem.Instance.InitEventPack([.. from name in new[] { "e7", "e15" }
                                              from pack in SaveJson.Parse<EventFileData>(ReadWrite.ReadEventData(name)!).eventPackList
                                              select pack]);
        PackSystem.Instance.Open();
    }

    static void OpenRedeem(HeadlessGame game)
    {
        // The code has to be issued before it is typed. Only two of its three digits are pressed
        // below, so the popup stays on a half-entered code and nothing is redeemed yet.
        SharedBackend.Operate("redeem", "issue", "135", "gem^50&energy^30&bomb_s^1", "1");
        PopupManager.Instance.OnRedeem();
        // Waits for the loading hold to end, so that the digits are not pressed while the popup is
        // still held.
        game.RunUntil(() => !Game.Instance.isHoldLoading);
        game.Click("digit_1");
        game.Click("digit_3");
    }

    static void OpenChain(int position)
    {
        // The save is made before the position changes, so what it writes still has the old
        // position.
        GameSaver.Instance.SaveNow();
        GameData.userBank.promoChainPackID = position;
        ChainPackSystem.Instance.Open();
    }

    static void OpenPiggy(PromoPiggyBankType type, int tier, int points)
    {
        var bank = GameData.userBank;
        // Gem writes the gem pair, and any other type falls to the energy pair. For Gem with tier
        // 3 and 450 points the energy bank keeps its values.
        if (type == PromoPiggyBankType.Gem) (bank.piggyGemTier, bank.piggyGemPoint) = (tier, points);
        else (bank.piggyEnergyTier, bank.piggyEnergyPoint) = (tier, points);
        PiggyBankSystem.Instance.Open(type);
    }

    static void OpenVIP()
    {
        // Both the subscription and the account level are set before opening, so the tab is built
        // for a subscriber at level 12.
        GameData.userBank.isSubVIP = true;
        GameData.userProfile.AccountLevel = 12;
        BankSystem.Instance.Open(BankType.VIP);
    }
}
