/*
 * Turns the events of FriendshipSystem into what the friendship page shows, and sends clicks back
 * to that system. Open shows the window with its views hidden; ShowList, OpenIntroduce and
 * ShowGift then fill one view and make it the active one through ShowOnly. The introduce view
 * keeps its villager in introduceData, which ShowIntroduce reads whenever a reward slot is chosen.
 * Leaving that view clears the field and asks the system for the list again.
 */
namespace Dunmere.Orders;

/// <summary>
/// The page "friendship", in three views that take turns: the villagers, one villager with the rewards of the
/// friendship, and the gift that a villager wishes for.
/// </summary>
public sealed partial class UIFriendship : UIBase
{
    const int RewardSlots = UserFriendshipData.RewardCount;

    int currentIndex = -1;
    FriendshipIntroduceData? introduceData, lastIntroduceData;
    Action? closeByOwner;

    static FriendshipSystem Friendship => FriendshipSystem.Instance;

    public override void CloseActivePage() => closeByOwner?.Invoke();

    /// <summary>From a villager's rewards, Escape goes back to the list.</summary>
    public override bool OnBackKey()
    {
        if (!objIntroduce.Active) return base.OnBackKey();

        CloseIntroduce();
        return true;
    }

    protected override void Subscribe()
    {
        Listen<FriendshipArgs>(EventName.OpenFriendshipUI, Open);
        Listen(EventName.CloseFriendshipUI, Close);
        Listen<FriendshipArgs>(EventName.RefreshFriendshipUI, args => ShowList(args.dataList));
        // The sender must fill introduceData for this event and giftData for the next; the
        // handlers read them without a null check.
        Listen<FriendshipArgs>(EventName.OpenIntroduceUI, args => OpenIntroduce(args.introduceData!));
        Listen<FriendshipArgs>(EventName.OpenFriendshipGiftUI, args => ShowGift(args.giftData!));
    }

    void Open(FriendshipArgs args)
    {
        closeByOwner = args.functionCloseUI;
        OpenUI(closeByOwner);
        // With null no view matches, so old content stays hidden until one of the other events
        // brings new data.
        ShowOnly(null);
    }

    void Close()
    {
        rectMain.KillTweens();
        // On a page already hidden, stopping the tweens is all that happens.
        if (!Node.Active) return;

        CloseUI();
        KillCloseListener();
    }

    void ShowList(List<ScrollFriendshipData> tiles)
    {
        ShowOnly(objMain);
        scroll.Show(tiles.Count, (tile, index) => tile.SetData(tiles[index]));
    }

    void OpenIntroduce(FriendshipIntroduceData data)
    {
        // This must be set before ShowIntroduce is called below, which returns at once while it is
        // null.
        introduceData = data;
        ShowOnly(objIntroduce);
        // For "crys2" the name is a fixed text and no lookup is made; the portrait and the reward
        // texts still use data.name.
        characterName.Text = data.name == "crys2" ? "crys" : Texts.Get("character/" + data.name);
        characterLevel.Text = $"{data.level}";
        imgCharacter.ShowIcon(data.name);
        foreach (var (i, slot) in rewardSlots.Index()) slot.Show(data, i);
        ShowIntroduce(data.index);
    }

    /// <summary>Selects one reward of the villager shown, if it can be looked at.</summary>
    public void ShowIntroduce(int index)
    {
        if (introduceData is not { } data) return;
        if (!data.isUnlockArray[index])
        {
            Toast.Show("ui/friendship/lock");
            return;
        }
        // Index 0 has no level to reach. For a later one that needs level 5, a villager at level 4
        // brings the toast, and the selection stays as it was.
        if (index > 0 && data.level < data.levelArray[index])
        {
            Toast.Show("ui/friendship/level");
            return;
        }

        lastIntroduceData = data;
        // The flag works the other way round from its name: false marks a reward that waits to be
        // claimed, and brings the pin and the Go tone.
        foreach (var (i, slot) in rewardSlots.Index()) slot.Select(i == index, !data.isCanReciveArray[i]);
        var isClaimable = !data.isCanReciveArray[index];
        topPin.Active = isClaimable;
        imgGift.Show(index == 0 ? "icon_" + data.name : data.rewardList[index]);
        // Set anew at each selection, so that a claim goes to this villager and index. The flag is
        // read from the array at the click, not here.
        btnTop.Clicked.Replace(() => Friendship.ReceiveReward(data.name, data.isCanReciveArray[index], index));
        btnTop.Label.Text = Texts.Get(data.isOkArray[index] ? "ui/friendship/claimed" : "msg/claim");
        btnTop.Tone = isClaimable ? Tone.Go : Tone.Plain;
        story.Text = Texts.Get($"ui/friendship/{data.name}_{index}");
        currentIndex = index;
    }

    void ShowGift(FriendshipGiftData data)
    {
        ShowOnly(objGift);
        txtName.Text = Texts.Get("character/" + data.name);
        txtLevel.Text = $"{data.level}";
        imgGiftCharacter.ShowIcon(data.name);
        btnSlot.ShowNeed(data.food, Inventory.Instance.GetItemNum(data.food), data.num);
        // The click asks for a hint on where to find the wished item, then closes the page.
        btnSlot.Clicked.Replace(() =>
        {
            HintSystem.Instance.OnFindFuzzy(data.food, true, HintType.Genric);
            Friendship.Close();
        });
        btnGive.Clicked.Replace(Friendship.GiveGift);
        btnCancel.Clicked.Replace(Friendship.Close);
    }

    public void ClickAll() => Friendship.ShowCharacter();

    public void ClickGive() => Friendship.GiveGift();

    /// <summary>
    /// Hides nothing itself: the introduce view gives way when ShowList runs on the next refresh
    /// event.
    /// </summary>
    public void CloseIntroduce()
    {
        introduceData = null;
        ClickAll();
    }

    /// <summary>
    /// The back button and the title follow from the view too. For objGift the button is off and
    /// the gift title shows; null gives the same title as the list.
    /// </summary>
    void ShowOnly(Widget? view)
    {
        foreach (var each in new[] { objMain, objIntroduce, objGift }) each.Active = each == view;
        btnBack.Active = view == objIntroduce;
        title.Text = Texts.Get(view == objGift ? "ui/friendship/gift_title" : "ui/main/friendship");
    }
}
