/*
 * Builds a catalogue of named popups and shared pages, each paired with an action that brings a
 * headless game to the moment the window shows. Reading All opens nothing: it makes a new list,
 * and an entry does its work only when its action is invoked with a game. The actions call the
 * same singletons the game uses, so they write to shared state such as GameData and Inventory, and
 * the helpers here do not put those values back. Where a window depends on stock, unlocks or
 * energy, the helper sets these first and opens the window last.
 */
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The popups, and the pages that every feature shares: rewards, level-up, inventory and settings.</summary>
public static class PopupExhibits
{
    static PopupManager Popups => PopupManager.Instance;

    public static IEnumerable<Exhibit> All =>
    [
        new("page_reward", _ => ShowReward("coin^120", "wood^8", "gem^5"), Exits: "btn_claim"),
        new("page_reward_energy_max", ShowMaxEnergy, Exits: "btn_claim"),
        new("page_reward_chest", _ => RewardSystem.Instance.GetChestReward("chest_order_1"), Exits: "btn_open_chest,btn_claim"),
        new("page_reward_chest_open", OpenChest, Exits: "btn_claim"),
        new("page_levelup", ShowLevelUp),
        new("page_levelup_unlock", game =>
        {
            ShowLevelUp(game);
            // Single throws unless exactly one UILevelUp is shown, so ShowLevelUp has to come
            // first and must have left its window up.
            HeadlessHost.Shown<UILevelUp>().Single().AddUnlockInfo("sawmill^2", 0);
        }),
        new("page_inventory", ShowInventory),
        new("page_inventory_collection", ShowCollection),
        new("page_setting", _ => SettingManager.Instance.Open()),

        new("popup_booster", _ => Popups.OnBoosterShop()),
        new("popup_chapter_bonus", _ => Popups.OnChapterBonus()),
        new("popup_control", _ => SettingManager.Instance.OnControl()),
        new("popup_daily_level", _ => ShowDailyLevel()),
        new("popup_energy", _ => Popups.OnEnergy()),
        new("popup_energy_out", _ => ShowOutOfEnergy()),
        new("popup_hourglass", game => ClickIn(game, () => PopupManager.Open("hourglass"), "btn_free")),
        new("popup_language", _ => Popups.OnLanguage()),
        new("popup_language_confirm", game => ClickIn(game, Popups.OnLanguage, "btn_en")),
        new("popup_new_version", _ => Popups.OnNewVersion()),
        new("popup_quicktap", PlayQuicktap),
        new("popup_rate", game => ClickIn(game, Popups.OnRate, "star4")),
        new("popup_rate_thanks", game => ClickIn(game, Popups.OnRate, "star4", "btn_confirm")),
        new("popup_reopen_level", _ => Popups.OnReopenLevel("c1_1", null)),
        new("popup_rule_earn_coin", _ => Popups.OnRuleEarnCoin()),
        new("popup_sidebar", _ => Popups.OnSidebar()),
        new("popup_star_lens", _ => PopupManager.Open("star_lens")),
        new("popup_star_level", _ => Popups.OnStarLevel()),
        new("popup_update_reward", _ => Popups.OnUpdateReward()),
        new("popup_upgrade", _ => OfferUpgrade()),
        new("popup_upgrade_done", ShowUpgraded, Exits: "levelup"),
    ];

    /// <summary>Puts up a sawmill and opens its upgrade.</summary>
    public static BuildingObject OfferUpgrade()
    {
        // The building is returned as well as shown, because ShowUpgraded reads the price of the
        // upgrade from its row.
        var sawmill = BuildingObject.Create(0, 0, "sawmill", BuildingPhase.Normal, 1, isPreset: false, isPortable: false);
        Popups.OnUpgrade(sawmill);
        return sawmill;
    }

    static void ShowUpgraded(HeadlessGame game)
    {
        var row = OfferUpgrade().building;
        // Pairs each material with the number at the same position and adds just that much, so the
        // click on the upgrade button below has its price in stock.
        foreach (var (item, count) in Amount.Zip(row.material, row.materialNum)) Inventory.Instance.Add(item, count);
        game.Run(0.5f);
        game.Click("btn_upgrade");
        game.Run(1.5f);
    }

    static void ShowDailyLevel()
    {
        (GameData.dailyMap.star, GameData.dailyMap.isClaimBonus1) = (2, true);
        Popups.OnDailyLevel();
    }

    static void PlayQuicktap(HeadlessGame game)
    {
        Popups.OnPopupQuickTap(GameData.allChest["chest_jackpot"]);
        game.Run(4.5f);
        // The five taps come straight after one another, with no game time between them, and only
        // once the popup has had 4.5 to play.
        for (var i = 0; i < 5; i++) game.Click("btn_tap");
    }

    /// <summary>
    /// Opens a window and presses buttons in the given order, running the game for 0.5 before each
    /// press. For popup_rate_thanks that is open, run, star4, run, btn_confirm. Nothing runs after
    /// the last press, so a caller that needs its effect to play out must run the game itself.
    /// </summary>
    static void ClickIn(HeadlessGame game, Action open, params string[] buttons)
    {
        open();
        foreach (var button in buttons)
        {
            game.Run(0.5f);
            game.Click(button);
        }
    }

    static void ShowReward(params string[] amounts) => RewardSystem.Instance.GetRewardPass(new Reward(amounts));

    static void ShowMaxEnergy(HeadlessGame game)
    {
        // Amounts are written as name^count, so this asks for one of the item that the constant
        // names.
        ShowReward($"{RewardSystem.EnergyMax}^1");
        game.Run(1.5f);
    }

    static void OpenChest(HeadlessGame game)
    {
        RewardSystem.Instance.GetChestReward("chest_order_3");
        game.Run(1.5f);
        game.Click("btn_open_chest");
        game.Run(1);
    }

    static void ShowLevelUp(HeadlessGame game)
    {
        UserProfileManager.Instance.AccountLevelUp();
        // The window needs this time to come up, and page_levelup_unlock looks for it as soon as
        // this method returns.
        game.Run(2.5f);
    }

    static void ShowInventory(HeadlessGame game)
    {
        // Selling is unlocked before the inventory opens and before wood is clicked, so the window
        // is built with it already on.
        GameData.functionUnlock.unlockSellItem = true;
        foreach (var (item, count) in Amount.ParseList("grass^14&stick^9&wood^128&stone^3")) Inventory.Instance.Add(item, count);
        ClickIn(game, Inventory.Instance.Open, "wood");
    }

    static void ShowCollection(HeadlessGame game)
    {
        // Takes two each of the first three items of the first set, which therefore must hold at
        // least three or the slice throws.
        foreach (var item in InventoryCollectionModule.Sets().First()[..3]) Inventory.Instance.Add(item.name, 2);
        ClickIn(game, Inventory.Instance.Open, "pages/tab_1");
    }

    /// <summary>The energy window of a player in chapter three who has run out, with every way to more open.</summary>
    static void ShowOutOfEnergy()
    {
        (GameData.userProfile.mapProgress, GameData.functionUnlock.unlockDailyMap) = ("c3_1", true);
        // Energy is emptied before the profile updates it, and the popup opens last so that it
        // reads the finished state.
        GameData.SetEnergy(0);
        UserProfileManager.Instance.UpdateEnergy();
        Popups.OnEnergy();
    }
}
