namespace Dunmere.Units;

// Repair: each stage takes three materials through the construction window.
public sealed partial class FixableObject
{
    /// <summary>Which materials of the present stage are paid.</summary>
    public bool[] isfill = new bool[ConstructionStage.Slots];

    /// <summary>What the finished repair adds to the map's level.</summary>
    public int fillValue;

    List<BuildMat> material = [];

    public BuildMat Stage => material[level - 1];

    ConstructionStage CurrentStage => new(this, level, maxLevel - 1, [.. Amount.Zip(Stage.matName, Stage.matNum)], isfill);

    public void SetRepairData(int fillvalue, List<BuildMat> mats, string[] buildDropArray)
    {
        (fillValue, material, dropArray) = (fillvalue, mats, buildDropArray);
        maxLevel = mats is [{ matName.Count: 0 }] ? 1 : mats.Count + 1;
    }

    public void SetUserRepairData(int level, bool[] isfall, bool isChange)
    {
        isfill = [.. Enumerable.Range(0, ConstructionStage.Slots).Select(isfall.ElementAtOrDefault)];
        SetUserData(level, isChange);
    }

    /// <summary>Pays one material of the stage; gems make up for what is missing, except for coins.</summary>
    public void OnFill(int index)
    {
        if (IsFixed() || isfill[index]) return;

        var price = CurrentStage.Materials[index];
        if (price.Name == Currency.Coin && !UserProfileManager.Instance.CheckEnoughCoin(price.Count)) return;
        if (!CurrentStage.PayWithGemsForTheRest(index)) return;

        SetDirty();
        CurrentStage.Fill(index, Construct);
    }

    void OpenConstructWindow()
    {
        CurrentStage.OpenWindow(Puppet.Skin, acceptsGems: true, OnFill);
        viewObject.Focus(0, 0);
    }

    void Construct()
    {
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
