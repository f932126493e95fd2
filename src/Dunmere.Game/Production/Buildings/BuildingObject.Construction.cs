namespace Dunmere.Production;

public abstract partial class BuildingObject
{
    /// <summary>The story hands out the materials of these, so gems do not stand in for them.</summary>
    static readonly string[] BuiltWithoutGems = ["zivu_cabin", "smelter"];

    /// <summary>Which materials of the present stage are paid.</summary>
    public bool[] fill = new bool[ConstructionStage.Slots];

    bool AcceptsGems => !BuiltWithoutGems.Contains(building.name);

    ConstructionStage CurrentStage => new(
        this, level, GameData.allBuilding[building.name].Count(row => row.buildingPhase == BuildingPhase.Base), Materials, fill);

    /// <summary>Pays one material of the stage, or offers what is missing of it for gems.</summary>
    public void OnFill(int index)
    {
        if (phase != BuildingPhase.Base || fill[index]) return;

        var material = Materials[index];
        if (material.TryPay()) Fill();
        else if (!AcceptsGems) Toast.Show("tip/not_enough_mat");
        else MessageManager.Instance.PurchaseMissingItems("construct", building.name, [material.ToString()], Fill, GemPrice());

        int GemPrice() => ConstructionStage.GemPrice(material, Inventory.Instance.GetItemNum(material.Name));

        void Fill()
        {
            Settle();
            CurrentStage.Fill(index, Construct);
        }
    }

    /// <summary>Ends construction: the building starts to work, or waits to be picked up if it is portable.</summary>
    public virtual void OnReady()
    {
        ConstructionStage.Celebrate(this);
        (phase, level) = (isPickup ? BuildingPhase.Pickup : BuildingPhase.Normal, 1);
        SetNextLevelArg(BuildingPhase.Normal, level);
        Settle();
        Puppet.OnRady();
        Puppet.SetSkin(PuppetViewObject.FinishedSkin);
        OnWork();
        InspectBubble();
        Announce(new EventArgs
        {
            action = ActionType.BuildDone, stringValue = building.name, intArray = [x, y], boolValue = isPickup,
        });
    }

    /// <summary>A click on the construction site.</summary>
    protected virtual void OpenSite()
    {
        CurrentStage.OpenWindow(PhaseSkin, AcceptsGems, OnFill);
        viewObject.Focus();
    }

    void Construct()
    {
        var isLastStage = !SetNextLevelArg(BuildingPhase.Base, level + 1);
        if (!isLastStage)
        {
            level++;
            Puppet.SetSkin(PhaseSkin);
        }
        else if (IsHomeMap)
        {
            WrapInGiftBox();
        }

        AnnounceWithCell(ActionType.Build);
        if (isLastStage && !IsHomeMap) OnReady();
    }

    void WrapInGiftBox()
    {
        phase = BuildingPhase.Ready;
        ActingSystem.Instance.StartActing(true, ConstructionStage.CelebrationSeconds);
        Puppet.CreateBuildingready(isReady: true);
        InspectBubble();
    }
}
