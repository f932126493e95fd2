namespace Dunmere.Orders;

/// <summary>
/// Keeps the friendships with the villagers: each day a villager may wish for one product, and every gift raises the
/// friendship a level. Levels 1, 5 and 15 hold rewards; the later ones are still to come.
/// </summary>
public sealed class FriendshipSystem : Singleton<FriendshipSystem>
{
    const string Page = "friendship";
    const string GiftReward = "energy^10";

    /// <summary>The pictures of the rewards; the first is each villager's own avatar.</summary>
    public static readonly IReadOnlyList<string> rewardList =
        ["mimo", "icon_gem50", "pic_chest_energy_max", "mimo", "mimo", "mimo"];

    public static readonly IReadOnlyList<string> rewardList1 =
        ["mimo^1", "gem^50", $"{RewardSystem.EnergyMax}^1", "mimo^1", "mimo^1", "mimo^1"];

    public static readonly IReadOnlyList<int> levelArray = [1, 5, 15, 30, 60, 100];

    /// <summary>The last reward that is open.</summary>
    public const int unlockIndex = 2;

    public bool uiOpen { get; private set; }

    /// <summary>For developers: the villagers shown are drawn anew on every request.</summary>
    public bool isTest;

    CharacterObject? currentCharacter;

    static UserFriendshipData Saved => GameData.userFriendship;

    public void Init()
    {
        Saved.Init();
        PinManager.Instance.CheckFriendshipPin();
    }

    public void UnlockSystem() => Init();

    public void Open()
    {
        UI.Instance.OpenPage(Page);
        uiOpen = true;
        EventManagerCustom.TriggerEvent(EventName.OpenFriendshipUI, new FriendshipArgs { functionCloseUI = Close });
    }

    public void Close()
    {
        EventManagerCustom.TriggerEvent(EventName.CloseFriendshipUI);
        uiOpen = false;
        PinManager.Instance.CheckFriendshipPin();
    }

    public void OpenCharacterUI()
    {
        Open();
        ShowCharacter();
    }

    public void ShowCharacter()
    {
        var hidden = UserCharacter.GetNotDisplayCharacter();
        var tiles = GameData.allCharacter.Keys.Except(hidden).Select(name => new ScrollFriendshipData
        {
            name = name,
            level = Saved.GetLevel(name),
            isShow = Saved.CheckCharacter(name),
            isGift = Saved.GetGift(name),
            isPin = GetCanRecive(name).Contains(false),
        });
        EventManagerCustom.TriggerEvent(EventName.RefreshFriendshipUI, new FriendshipArgs { dataList = [.. tiles] });
    }

    /// <summary>Per reward, whether it is out of reach: claimed already, or above the friendship's level.</summary>
    public List<bool> GetCanRecive(string name)
    {
        var claimed = Saved.GetReceive(name);
        return [.. levelArray.Select((level, i) => claimed[i] || Saved.GetLevel(name) < level)];
    }

    public static bool IsOpen(int index) => levelArray[index] <= levelArray[unlockIndex];

    public void ShowIntroduce(string name, int index)
    {
        if (!Saved.CheckCharacter(name))
        {
            Toast.Show("ui/friendship/characterlock");
            return;
        }

        EventManagerCustom.TriggerEvent(EventName.OpenIntroduceUI, new FriendshipArgs
        {
            introduceData = new FriendshipIntroduceData
            {
                index = index,
                name = name,
                level = Saved.GetLevel(name),
                rewardList = rewardList,
                isCanReciveArray = GetCanRecive(name),
                levelArray = levelArray,
                isOkArray = Saved.GetReceive(name),
                isUnlockArray = [.. levelArray.Select((_, i) => IsOpen(i))],
            },
        });
    }

    /// <param name="isCan">Whether the reward is out of reach, as the window was told.</param>
    public void ReceiveReward(string name, bool isCan, int index)
    {
        if (Saved.GetLevel(name) <= 0)
        {
            Toast.Show("ui/friendship/level");
            return;
        }
        if (isCan)
        {
            Toast.Show("ui/friendship/received");
            return;
        }

        if (index == 0)
        {
            UserAccountSystem.Instance.ShowAvatarPin(name);
            RewardSystem.Instance.GetReward(new Reward($"{name}^1"), isShowOverview: true, isClaim: false);
        }
        else RewardSystem.Instance.GetReward(new Reward(rewardList1[index]));

        Saved.ReceiveReward(name, index);
        PinManager.Instance.CheckFriendshipPin();
        ShowIntroduce(name, index);

        // The avatar is shown, not granted, so no grant saves its claim.
        GameSaver.Instance.SaveLocal();
    }

    public void OpenGiftUI(CharacterObject character)
    {
        Open();
        currentCharacter = character;
        ShowGift();
    }

    void ShowGift()
    {
        var name = currentCharacter!.name;
        EventManagerCustom.TriggerEvent(EventName.OpenFriendshipGiftUI, new FriendshipArgs
        {
            giftData = new FriendshipGiftData
            {
                name = name,
                food = Saved.GetGiftName(name) ?? UserFriendshipData.FallbackGift,
                level = Saved.GetLevel(name),
                num = Saved.GetGiftNum(name),
            },
        });
    }

    /// <summary>Hands the wished pieces to the villager, or says that there are too few. Either way the window closes.</summary>
    public void GiveGift()
    {
        if (currentCharacter?.name is not { } name) return;

        var item = Saved.GetGiftName(name) ?? UserFriendshipData.FallbackGift;
        var needed = Saved.GetGiftNum(name);
        if (Inventory.Instance.GetItemNum(item) < needed) Toast.Show("tip/gift_not_enough");
        else
        {
            Inventory.Instance.UseItem(item, needed);
            Saved.ChangeGift(name);
            Saved.AddCharacterLevel(name);
            RewardSystem.Instance.GetReward(new Reward(GiftReward));
            PinManager.Instance.CheckFriendshipPin();
        }
        Close();
    }

    /// <summary>Whether a villager waits for a gift now; none does while the window is open.</summary>
    public bool CheckCharacterOpen(string name) =>
        Saved.GetGift(name) && Saved.GetCanGift(name) && Saved.GetLevel(name) < UserFriendshipData.MostGiftLevel && !uiOpen;

    public void CloseGift()
    {
        currentCharacter?.SetPatrol(true);
        EventManagerCustom.TriggerEvent(EventName.CloseFriendshipGiftUI);
    }
}
