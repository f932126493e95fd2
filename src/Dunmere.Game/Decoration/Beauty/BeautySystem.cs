namespace Dunmere.Decoration;

/// <summary>Turns beauty points into levels, each with a reward to claim. Call <see cref="Refresh"/> after every gain.</summary>
public sealed class BeautySystem : Singleton<BeautySystem>
{
    public const string Page = "beauty";

    /// <summary>How many slots before a theme's own the list starts when it is opened for that theme.</summary>
    const int ThemeLead = 3;

    static List<Beauty> Levels => GameData.listBeauty;

    /// <summary>Holds the reached levels by index, and whether each is claimed.</summary>
    static Dictionary<int, bool> Claims => GameData.userBeautyDict;

    static int CurrentIndex => Math.Max(0, Levels.FindLastIndex(level => level.beautyPoint <= GameData.GetBeauty()));

    /// <summary>The first level, which every player has, carries no reward.</summary>
    public static int ClaimableCount => Claims.Count(claim => claim is { Key: > 0, Value: false });

    /// <summary>The level being worked toward; the last one once all are reached.</summary>
    public Beauty CurrentBeauty => Levels[Math.Min(CurrentIndex + 1, Levels.Count - 1)];

    public void Init()
    {
        EventManager.TriggerEvent(EventName.InitBeautyUI);
        Refresh();
    }

    public void Refresh()
    {
        var (points, index) = (GameData.GetBeauty(), CurrentIndex);
        var (current, next) = (Levels[index], CurrentBeauty);
        for (var reached = 0; reached <= index; reached++) Claims.TryAdd(reached, false);

        EventManager.TriggerEvent(EventName.UpdateBeautyUI, new EventArgs
        {
            level = current.level,
            intValue = points,
            intValue2 = points - current.beautyPoint,
            intValue3 = next.beautyPoint - current.beautyPoint,
            boolArray = [.. Enumerable.Range(0, index + 1).Select(reached => Claims[reached])],
        });
        EventManager.TriggerEvent(EventName.UpdateMainUI,
            new EventArgs { name = Currency.Beauty, intValue = points, intValue2 = ClaimableCount });
    }

    /// <param name="themeIndex">The level of a theme to show; 0 for the player's own level.</param>
    public void Open(int themeIndex = 0)
    {
        if (UI.Instance.OpenPage(Page)) Refresh();
        else Init();

        EventManager.TriggerEvent(EventName.OpenBeautyUI,
            new EventArgs { index = themeIndex != 0 ? themeIndex - ThemeLead : CurrentIndex, functionCloseUI = CloseUI });
    }

    public void CloseUI() => EventManager.TriggerEvent(EventName.CloseBeautyUI);

    public void OnClaim(int index)
    {
        var level = Levels[index];
        if (Refusal(index, level) is { } tip)
        {
            Toast.Show(tip);
            return;
        }

        Claims[index] = true;
        OnReward(level.rewardType, level.reward ?? "", level.rewardNum);
        Refresh();
        GameSaver.Instance.SaveLocal();
    }

    static string? Refusal(int index, Beauty level)
    {
        if (!Claims.TryGetValue(index, out var isClaimed)) return Texts.Format("dynamic/get_beauty_point", level.beautyPoint);
        if (isClaimed) return "tip/claimed";
        if (GameData.GetBeauty() < level.beautyPoint) return "tip/not_enought_beauty";

        return level.rewardType == BeautyRewardType.AddSlot ? SlotRefusal(Workshop(level.reward ?? "")) : null;
    }

    /// <summary>Slots are saved only with a finished building, so one given to a building site would be lost.</summary>
    static string? SlotRefusal(BuildingCraftObject? building)
    {
        if (building == null) return "tip/not_on_this_map";

        var name = Texts.Get(building.unit.displayName);
        return building.phase == BuildingPhase.Normal ? null : Texts.Format("ui/beauty/build_first", name);
    }

    static void OnReward(BeautyRewardType rewardType, string reward, int num)
    {
        switch (rewardType)
        {
            case BeautyRewardType.Item: RewardSystem.Instance.GetReward(new Reward(reward, num)); break;
            case BeautyRewardType.AddSlot: Workshop(reward)?.AddSlot(); break;
            case BeautyRewardType.AddMaxEnergy: RewardSystem.Instance.GetReward(new Reward(RewardSystem.EnergyMax, 1)); break;
        }
    }

    static BuildingCraftObject? Workshop(string name) => UnitManager.Instance.GetCraftBuildingObject(name);
}
