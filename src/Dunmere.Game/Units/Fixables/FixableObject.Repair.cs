namespace Dunmere.Units;

// Repair: each stage takes three materials through the construction window.
public sealed partial class FixableObject
{
    const int MaterialSlots = 3;

    /// <summary>Which materials of the present stage are paid.</summary>
    public bool[] isfill = new bool[MaterialSlots];

    /// <summary>What the finished repair adds to the map's level.</summary>
    public int fillValue;

    List<BuildMat> material = [];

    public BuildMat Stage => material[level - 1];

    public void SetRepairData(int fillvalue, List<BuildMat> mats, string[] buildDropArray)
    {
        (fillValue, material, dropArray) = (fillvalue, mats, buildDropArray);
        maxLevel = mats is [{ matName.Count: 0 }] ? 1 : mats.Count + 1;
    }

    public void SetUserRepairData(int level, bool[] isfall, bool isChange)
    {
        isfill = [.. Enumerable.Range(0, MaterialSlots).Select(isfall.ElementAtOrDefault)];
        SetUserData(level, isChange);
    }

    /// <summary>Pays one material of the stage; gems make up for what is missing.</summary>
    public void OnFill(int index)
    {
        if (IsFixed() || isfill[index] || !PayMaterial(new Amount(Stage.matName[index], Stage.matNum[index]))) return;

        isfill[index] = true;
        SetDirty();
        EventManager.TriggerEvent(EventName.FillContructUI, new EventArgs { index = index });
        if (isfill.Take(Stage.matName.Count).Contains(false)) return;

        CloseConstructWindow();
        Construct();
    }

    void OpenConstructWindow()
    {
        UI.Instance.OpenPage("construct");
        EventManager.TriggerEvent(EventName.OpenConstructUI, new EventArgs
        {
            name = unit.name,
            stringValue = Puppet.Skin,
            boolValue = true,
            displayName = unit.displayName,
            intValue = level,
            intValue2 = maxLevel - 1,
            stringArray = [.. Stage.matName],
            intArray = [.. Stage.matNum],
            intArray2 = [.. Stage.matName.Select(Inventory.Instance.GetItemNum)],
            boolArray = isfill,
            functionInt = OnFill,
            functionCloseUI = CloseConstructWindow,
        });
        viewObject.Focus(0, 0);
    }

    static void CloseConstructWindow() => EventManager.TriggerEvent(EventName.CloseConstructUI);

    bool PayMaterial(Amount price)
    {
        if (price.TryPay()) return true;
        if (price.Name == Currency.Coin) return UserProfileManager.Instance.CheckEnoughCoin(price.Count);

        var held = Inventory.Instance.GetItemNum(price.Name);
        var gems = Inventory.Instance.GetItemTotalGemValue([$"{price.Name}^{price.Count - held}"]);
        return UserProfileManager.Instance.SpendGem(gems, "fill", unit.name) && (price with { Count = held }).TryPay();
    }

    void Construct()
    {
        PlayEffect("build");
        SoundControl.PlaySFX("sfx_construct");
        isfill = new bool[MaterialSlots];
        Advance();
        AnnounceWithCell(ActionType.Build);
        if (!IsFixed()) return;

        PayOutAndOpenGates();
        AnnounceWithCell(ActionType.BuildDone);
        AnnounceFix();
        InspectBubble();
        Puppet.Done();
    }
}
