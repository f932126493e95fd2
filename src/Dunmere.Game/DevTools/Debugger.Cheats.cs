/*
 * Changes the player's own state for tests: currencies, energy, quests, tutorial and the daily and
 * weekly round. CheatsPage creates the text fields and stores them in the panel, and the quest
 * handlers read them at the click. Items come from a second window, which is filled anew at each
 * opening and grants an item for each click on a cell.
 */
using static Dunmere.DevTools.DebugWidgets;

namespace Dunmere.DevTools;

/// <summary>The tab of currencies, items, quests and the daily round.</summary>
public sealed partial class Debugger
{
    const int GrantedCurrency = 10000, GrantedItems = 10;
    /// <summary>
    /// The chain that SkipQuest uses, so that it needs a quest id alone; AddQuest takes the chain
    /// from its own field.
    /// </summary>
    const string FirstChain = "chain-1";

    /// <summary>More than a day, so that the next save is sure to find a new day.</summary>
    const long YesterdaySeconds = 87400;

    static readonly ItemType[] GrantableItems = [ItemType.Basic, ItemType.Crop, ItemType.Product, ItemType.Rare, ItemType.Event];

    /// <summary>
    /// Both tutorial buttons run the same reset. The Inert ones only keep their places and tell the
    /// tester that they have no effect.
    /// </summary>
    Node CheatsPage() => Page(
        Fields(Field("quest_id", out questID), Field("quest_chain", out questChain), Field("character", out characterName)),
        Buttons(
            Act("add_gem", AddGem), Act("add_coin", AddCoin), Act("energy_to_1", SetEnergyTo1),
            Act("item_panel", OpenDebugItemPanel), Act("skip_quest", SkipQuest), Act("add_quest", AddQuest),
            Act("level_up", OnLevelUp), Act("daily_quest_done", OnDebugDailyQuest), Act("reset_daily", ResetDaily),
            Act("reset_weekly", ResetWeekly), Act("set_to_yesterday", SetToYesterday), Act("reset_event", OnResetEventData),
            Act("reset_tutorial", ResetTutorial), Act("force_reset_tutorial", ResetTutorial),
            Act("one_tap_clear", OnOneTapClear), Act("ad_energy", OnMapEnegry), Act("ad_gem", OnMapGem),
            Inert("first_quest"), Inert("daily_bonus"), Inert("daily_quest"), Inert("refresh_daily")));

    public void AddGem() => Grant(Currency.Gem, GrantedCurrency);

    public void AddCoin() => Grant(Currency.Coin, GrantedCurrency);

    static void Grant(string item, int count) => Inventory.Instance.GainItem(item, Screen.Centre.X, Screen.Centre.Y, count);

    /// <summary>
    /// Spends all but one point instead of setting the value: with 57 energy it spends 56.
    /// </summary>
    public void SetEnergyTo1() => UserProfileManager.Instance.SpendEnergy(GameData.GetEnergy() - 1);

    public void SkipQuest()
    {
        if (questID.Text != "") QuestSystem.Instance.OnAddDebugQuest(FirstChain, questID.Text);
    }

    public void AddQuest()
    {
        if (questID.Text != "" && questChain.Text != "") QuestSystem.Instance.OnAddDebugQuest(questChain.Text, questID.Text);
    }

    public void OpenDebugItemPanel()
    {
        // The old cells go first, or each opening would add a second set. ToList takes a copy, so
        // that destroying cells cannot disturb the list being walked.
        collectionConainer.Children.ToList().ForEach(cell => cell.Destroy());
        // The cells come out grouped by type, in the order of GrantableItems.
        foreach (var item in GrantableItems.SelectMany(Inventory.Instance.GetItemByCatagory))
        {
            var cell = Kit.ItemSlot(ItemCellSize).Show(item.name, "");
            // The centre is read at the click, not when the cell is made, so it is right even
            // after the list has been laid out or scrolled.
            cell.Clicked.Bind(() => Inventory.Instance.GainItem(item.name, cell.Centre.X, cell.Centre.Y, GrantedItems));
            collectionConainer.AddChild(cell);
        }
        collectionPanel.Active = true;
    }

    public void CloseCollectionDebugger() => collectionPanel.Active = false;

    public void OnLevelUp()
    {
        Close();
        UserProfileManager.Instance.AccountLevelUp();
    }

    public void OnDebugDailyQuest() => DailyQuestSystem.Instance.OnDebugComplete();

    public void ResetDaily() => GameData.ResetDaily();

    public void ResetWeekly() => GameData.ResetWeekly();

    public void SetToYesterday()
    {
        // A day has 86400 seconds, so the stamp moves back by a day and 1000 seconds. It is moved
        // before the save, which thus works with the older time, and the new day is announced
        // last, once the panel is closed.
        GameData.userProfile.savedTimeStamp -= YesterdaySeconds;
        GameSaver.Instance.SaveLocal(true);
        Close();
        MessageManager.Instance.OnNextDay();
    }

    public void OnResetEventData() => GameData.userEventData.Reset();

    public void ResetTutorial() => TutorialSystem.Instance.ResetTutorial();

    /// <summary>
    /// Only switches the mode on; a second click does not switch it off.
    /// </summary>
    public void OnOneTapClear() => Game.Instance.oneTapClear = true;

    public void OnMapEnegry() => WatchAdFor("map_energy", Currency.Energy);

    public void OnMapGem() => WatchAdFor("map_gem", Currency.Gem);

    /// <summary>
    /// The reward of one piece sits in the callback, so it is given when the ad manager calls back,
    /// not at the click.
    /// </summary>
    static void WatchAdFor(string placement, string item) =>
        ADManager.Instance.OnVideoAD(placement, () => RewardSystem.Instance.GetReward(new Reward(item, 1)));
}
