/*
 * Plays popups through as a player would and compares what was paid and received. The game starts
 * with 1000 gems and a support address. ClickThrough presses a row of buttons with a pause before
 * each, while DoubleClick hits one point twice in a row, so that anything paid per click instead
 * of per offer shows up in the totals. Some tests restart the game midway and read the singletons
 * again afterwards.
 */
using Dunmere.Headless;
using Dunmere.Tests.Frame;
using Dunmere.Tools;

namespace Dunmere.Tests.Ui;

public sealed class PopupTests : IDisposable
{
    readonly HeadlessGame game = new HeadlessGame
    {
        Settings = new() { SupportLink = new("mailto:help@example.org") },
        Prepare = () => GameData.AddGem(1000),
    }.Play();

    /// <summary>
    /// Coins, gems and energy are looked up here by name just like items.
    /// </summary>
    static int Count(string item) => Inventory.Instance.GetItemNum(item);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The buttons are clicked in order and only the last one twice. A gain of 0 marks a reward
    /// that must be refused: the third slot with 2 stars, or the VIP claim.
    /// </summary>
    [Theory]
    [InlineData("booster", "btn_free", "bomb_s", 1)]
    [InlineData("booster", "btn_buy_5", "bomb_s", 5)]
    [InlineData("hourglass", "btn_free", "hourglass", 3)]
    [InlineData("star_lens", "btn_buy_1", "star_lens", 1)]
    [InlineData("daily_level", "slot2", "coin", 300)]
    [InlineData("daily_level", "slot3", "coin", 0)]
    [InlineData("chapter_bonus", "cell 0/btn_claim", "gem", 10)]
    [InlineData("chapter_bonus", "cell 0/btn_claim_vip", "gem", 0)]
    [InlineData("rate", "star1,btn_confirm,btn_claim", "gem", 50)]
    [InlineData("update_reward", "btn_claim", "energy", 100)]
    public void ADoubleClickPaysOnce(string popup, string buttons, string item, int gain)
    {
        GameData.dailyMap.star = 2;
        GameData.userMapDict.Clear();
        // Leaves a map of the second chapter as the only one on record, for the chapter bonus
        // rows.
        GameData.userMapDict["c2_1"] = new();
        // Taken after the setup, so only what the popup pays is measured.
        var before = Count(item);

        PopupManager.Open(popup);
        // Everything but the last name: "star1,btn_confirm,btn_claim" clicks the first two once,
        // and a single name leaves nothing to click here.
        ClickThrough(buttons.Split(',')[..^1]);
        DoubleClick(buttons.Split(',')[^1]);

        Assert.Equal(before + gain, Count(item));
    }

    [Fact]
    public void EnergyIsChargedOncePerConfirmationAtARisingPrice()
    {
        var (gems, energy) = (GameData.GetGem(), GameData.GetEnergy());
        PopupManager.Instance.OnEnergy();
        for (var purchase = 0; purchase < 2; purchase++)
        {
            ClickThrough("btn_buy");
            DoubleClick("btn_confirm");
            // A confirmation that is still showing would cover the buy button in the next round,
            // so it is closed first.
            if (HeadlessHost.FindShown("btn_confirm") != null) game.PressEscape();
        }

        // 15 is odd, so two equal prices in whole gems could not add up to it. Each purchase adds
        // one full maximum of energy.
        Assert.Equal((gems - 15, energy + 2 * GameData.userProfile.GetMaxEnergy()), (GameData.GetGem(), GameData.GetEnergy()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABuildingRisesOneLevelForItsMaterialsOrForGems(bool hasMaterials)
    {
        var sawmill = PopupExhibits.OfferUpgrade();
        var cost = Amount.Zip(sawmill.building.material, sawmill.building.materialNum).ToList();
        // Twenty times the need leaves plenty over, so a second charge or a second level would
        // show.
        foreach (var (item, count) in cost) Inventory.Instance.Add(item, hasMaterials ? count * 20 : 0);
        // Read after adding, since the game may hold some of these already.
        var held = cost.ConvertAll(material => Count(material.Name));

        // Without materials the upgrade button only leads to a confirmation, so the button that
        // pays is the one to double-click.
        if (!hasMaterials) ClickThrough("btn_upgrade");
        DoubleClick(hasMaterials ? "btn_upgrade" : "btn_confirm");
        game.Run(1.5f);
        game.Click("levelup");

        Assert.Equal(2, sawmill.level);
        // Gems cover only what is missing: with 5 needed, 3 held end at 0, while 100 held end at
        // 95.
        Assert.Equal(cost.Zip(held, (material, had) => Math.Max(0, had - material.Count)), cost.Select(m => Count(m.Name)));
        Assert.Empty(UI.Instance.uIPopup.Popups);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(3, "coin^3")]
    [InlineData(4, "coin^4&coin^50")]
    [InlineData(12, "coin^12&coin^50&energy^15&gem^3")]
    public void OnlyHitsDuringPlayCountTowardsTheJackpot(int hits, string prizes)
    {
        PopupManager.Instance.OnPopupQuickTap(GameData.allChest["chest_jackpot"]);
        ClickThrough("btn_tap");
        // Comes before the timer is shown, so it must not count; the same goes for the tap after
        // the claim button has appeared. Only the hits in the loop may decide the prizes.
        game.Click(new Vector2(20));
        game.RunUntil(() => HeadlessHost.FindShown("timer") != null);
        for (var hit = 0; hit < hits; hit++) game.Click("btn_tap");
        game.RunUntil(() => HeadlessHost.FindShown("btn_claim") != null);
        game.Click("btn_tap");
        DoubleClick("btn_claim");

        Assert.Equal(Amount.ParseList(prizes), HeadlessHost.Shown<RewardSlot>().Select(slot => slot.Amount));
    }

    [Fact]
    public void AWorkshopRisesOnlyForItsMaterials()
    {
        game.ChangeMap("test_1");
        var kiln = UnitManager.Instance.GetUnitByType<WorkshopCraftObject>()[0];
        var cost = Amount.Zip(kiln.levelDatas[0].levelmaterial, kiln.levelDatas[0].levelmaterialNum).ToList();
        PopupManager.Instance.OnUpgrade(kiln);
        ClickThrough("btn_upgrade");
        // Unlike a building, a workshop offers no purchase for gems: the click raises no box and
        // the level stays.
        Assert.Equal((1, 0), (kiln.level, UI.Instance.messagePage.Boxes.Count()));

        // Tops each material up to one more than needed, whatever is held, so exactly 1 left
        // proves a single charge.
        foreach (var (item, count) in cost) Inventory.Instance.Add(item, count + 1 - Count(item));
        DoubleClick("btn_upgrade");
        Assert.Equal(2, kiln.level);
        Assert.All(cost, material => Assert.Equal(1, Count(material.Name)));
    }

    [Fact]
    public void TheDaysSecondReopeningTakesAVideo()
    {
        var visits = 0;
        PopupManager.Instance.OnReopenLevel("c1_1", () => visits++);
        // The day's first reopening is offered directly, and the double click must count as one
        // visit.
        DoubleClick("btn_open");
        PopupManager.Instance.OnReopenLevel("c1_1", () => visits++);
        Assert.Null(HeadlessHost.FindShown("btn_open"));

        ClickThrough("btn_ads");
        // One second longer than the video, after which the open button is offered.
        game.Run(MsgVideo.Seconds + 1);
        ClickThrough("btn_open");
        Assert.Equal((2, false), (visits, GameData.userBank.isAbleReopenMap));
    }

    [Theory]
    [InlineData("order", false)]
    [InlineData("dock", false)]
    [InlineData("map", false)]
    [InlineData("map", true)]
    public void EachWayToEarnCoinsLeavesThePageThatRanShort(string way, bool hasMap)
    {
        GameData.functionUnlock.unlockMap = hasMap;
        if (hasMap) HeadlessGame.OpenChapter("c1");
        // Stands for the page that ran short of coins; whichever way is taken, it must not stay
        // open.
        Inventory.Instance.Open();
        PopupManager.Instance.OnRuleEarnCoin();
        ClickThrough($"{way}/btn_go");
        game.Run(3);

        // Comparing the whole list also proves that the inventory page is gone. When the map is
        // not unlocked, its way opens no page and the bars are back in reach.
        Assert.Equal(hasMap ? ["map"] : [], UI.Instance.groupActivePage.Children.Select(page => page.Name));
        Assert.Equal(!hasMap, HeadlessHost.CanClick(UIBottom.Instance.inventory));
    }

    [Theory]
    [InlineData("daily_level", "c1_1", "map_daily")]
    [InlineData("star_level", "c9_1", "main")]
    [InlineData("star_level", "c10_1", "starlevel")]
    public void AnEntranceLeadsToItsMapOnceThatIsOpen(string popup, string progress, string group)
    {
        GameData.userProfile.mapProgress = progress;
        PopupManager.Open(popup);
        ClickThrough("btn_go");
        game.Run(0.5f);
        game.WaitForMap();

        // Only the beginning of the map name is fixed. Star levels lead to the main map at c9_1
        // and to their own at c10_1.
        Assert.StartsWith(group, GameData.currentMap);
    }

    [Fact]
    public void ConfirmingALanguageRestartsWithTheProgressKept()
    {
        // A restart replaces the game instance, so the old one is kept to notice the change.
        var before = Game.Instance;
        Inventory.Instance.Add("wood", 77);
        // The language is chosen twice: cancelling the first time must not restart, and confirming
        // the second time does.
        ClickThrough("btn_menu", "btn_setting", "btn_language", "btn_en", "btn_cancel", "btn_en", "btn_confirm");
        game.RunUntil(() => Game.Instance != before);
        game.WaitForStart();

        Assert.Equal(("en", 77, GameStates.Normal), (GameData.userInfo.Language, Count("wood"), game.State));
        Assert.False(Stage.Camera.Blur);
    }

    [Fact]
    public void AFreePortionStaysClaimedOverARestart()
    {
        PopupManager.Instance.OnBoosterShop();
        ClickThrough("btn_free");
        game.Reload(TimeSpan.FromHours(1));

        // After an hour away just under two hours must be left; the 100 seconds of room allow for
        // time that passes while the game restarts.
        Assert.InRange(TimingSystem.Instance.freeBoosterCD, 7100, 7200);
    }

    [Fact]
    public void TheSideMenuLeadsToSettingsThatTakeEffect()
    {
        ClickThrough("btn_menu", "btn_setting", "btn_music", "btn_control", "btn_auto", "btn_contact");

        Assert.Equal((false, true, true), (Sound.Instance.IsMusic, Sound.Instance.IsSound, SettingManager.Instance.isAuto));
        // The subject must hold no raw space or "&", which would break the link apart, and the
        // body is "Hi, " in escaped form.
        Assert.Matches(@"^mailto:help@example\.org\?subject=[^ &]+&body=Hi%2C%20$", Assert.Single(game.OpenedLinks).AbsoluteUri);
    }

    [Fact]
    public void StartingOverFromAFatalErrorBeginsANewGameWithCompensation()
    {
        // Saved to disk, so wood left over afterwards would mean the old progress survived.
        // Clearing Prepare keeps its 1000 gems out of the new game's balance.
        Inventory.Instance.Add("wood", 77);
        GameSaver.Instance.SaveNow();
        (game.SkipIntro, game.Prepare) = (false, null);
        MessageManager.Instance.OnFatalError();
        ClickThrough("btn_reset", "btn_confirm");
        game.WaitForBox("op/btn_skip");
        // Escape skips the opening instead of its skip button.
        game.PressEscape();
        game.WaitForBox("reward");
        game.Run(10);
        game.Click("reward/main/btn_claim");
        // The button can be on show before it takes clicks, so both are awaited.
        game.RunUntil(() => HeadlessHost.FindShown("dialog/btn_skip") is { } skip && HeadlessHost.CanClick(skip));
        game.Click("dialog/btn_skip");
        game.RunUntil(() => game.State == GameStates.Normal && HeadlessHost.CanClick(UITop.Instance.btnHamburger));

        Assert.Equal(0, Count("wood"));
        Assert.InRange(GameData.GetGem(), 5000, 5100);
    }

    void ClickThrough(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            // Lets the previous click take effect and keeps two clicks from being taken as a
            // double click.
            game.Run(0.5f);
            game.Click(button);
        }
    }

    void DoubleClick(string button)
    {
        game.Run(0.5f);
        // Found once, because the button may be gone after the first click and the second has to
        // land on the same spot.
        var point = HeadlessHost.FindShown(button)!.Centre;
        game.Click(point);
        game.Click(point);
        // Gives rewards and closing animations time to finish before the caller counts.
        game.Run(1);
    }
}
