namespace Dunmere.Orders;

/// <summary>
/// Runs the camp's collection: a mystery bag holds one piece of one set, and a set of five pieces is traded for gems and a
/// medal, up to three medals a set.
/// </summary>
public sealed class CampSystem : Singleton<CampSystem>
{
    public const string Bag = "mystery_bag";
    public const int PiecesPerSet = 5, MostMedals = 3;
    public const string SetReward = "gem^5";

    /// <summary>The count of a piece that has never been found.</summary>
    public const int Unfound = -1;

    const string Page = "camp";

    static UserCamp Saved => GameData.userCamp;

    public void Init()
    {
        var sets = GameData.allCamp;
        EventManager.TriggerEvent(EventName.InitCampUI, new EventArgs
        {
            intValue = sets.Count,
            stringArray = [.. sets.Select(set => set.displayName)],
            stringArray2 = [.. sets.Select(set => string.Join(Amount.CountSeparator, CountsOf(set.setName)))],
            intArray = [.. sets.Select(set => MedalsOf(set.setName))],
            intArray2 = [.. sets.Select(_ => GemsPerSet)],
        });
    }

    public void Open()
    {
        if (!UI.Instance.OpenPage(Page)) Init();
        EventManager.TriggerEvent(EventName.OpenCampUI, new EventArgs { functionCloseUI = CloseUI });
        Refresh();
    }

    public void Refresh() => EventManager.TriggerEvent(EventName.RefreshCampUI, new EventArgs
    {
        intValue = Saved.medalNum.Values.Sum(),
        intValue2 = MostMedals * GameData.allCamp.Count,
        intValue3 = Inventory.Instance.GetItemNum(Bag),
    });

    public void CloseUI() => EventManager.TriggerEvent(EventName.CloseCampUI);

    /// <summary>Opens a bag, which holds one piece of a set drawn at random.</summary>
    public void OnIdentify()
    {
        Log.Information("Identifying a mystery bag");
        if (Inventory.Instance.GetItemNum(Bag) <= 0 || GameData.allCamp.Count == 0)
        {
            Toast.Show("tip/dig_up_the_cracked_spot");
            return;
        }

        var index = Dice.Range(0, GameData.allCamp.Count);
        var set = GameData.allCamp[index].setName;
        var counts = Begin(set);
        var piece = Dice.Range(0, PiecesPerSet);
        counts[piece] = Math.Max(1, counts[piece] + 1);
        Inventory.Instance.UseItem(Bag, 1);
        UpdateSlot(index);
        Refresh();
        GameSaver.Instance.SaveLocal();
    }

    /// <summary>Trades one of each piece of a full set for gems, and a medal while it has fewer than three.</summary>
    public void OnClaim(int index)
    {
        Log.Information("Claiming the camp set {Index}", index);
        var set = GameData.allCamp[index].setName;
        if (!Saved.campCollection.TryGetValue(set, out var counts) || counts.Any(count => count <= 0))
        {
            Toast.Show("tip/collect_a_full_set_to_claim");
            return;
        }

        for (var piece = 0; piece < counts.Count; piece++) counts[piece]--;
        Saved.medalNum[set] = Math.Min(MostMedals, MedalsOf(set) + 1);
        RewardSystem.Instance.GetReward(new Reward(SetReward));
        UpdateSlot(index);
        Refresh();
    }

    /// <summary>What one set pays, as the rows show it.</summary>
    public static int GemsPerSet => Amount.Parse(SetReward).Count;

    public static int[] CountsOf(string set) =>
        Saved.campCollection.TryGetValue(set, out var counts) ? [.. counts] : [.. Enumerable.Repeat(Unfound, PiecesPerSet)];

    public static int MedalsOf(string set) => Saved.medalNum.GetValueOrDefault(set);

    static List<int> Begin(string set)
    {
        if (Saved.campCollection.TryGetValue(set, out var counts)) return counts;

        Saved.medalNum[set] = 0;
        return Saved.campCollection[set] = [.. Enumerable.Repeat(Unfound, PiecesPerSet)];
    }

    void UpdateSlot(int index)
    {
        var set = GameData.allCamp[index].setName;
        EventManager.TriggerEvent(EventName.UpdateSlotCampUI,
            new EventArgs { index = index, intArray = CountsOf(set), intValue = MedalsOf(set) });
    }
}
