namespace Dunmere.Units;

/// <summary>A structure that the player restores stage by stage, and that may keep a small use once it is finished.</summary>
public sealed partial class FixableObject : UnitObject
{
    public readonly FixableType fixableType;

    /// <summary>The stage, from 1, which is also the name of its skin.</summary>
    public int level = 1;

    public int maxLevel = 1;

    public FixableObject(int x, int y, FixableType fixType, Unit row) : base(x, y, row.name, row.facing, row)
    {
        fixableType = fixType;
        if (fixType == FixableType.Repair) Occupy();
    }

    PuppetViewObject Puppet => (PuppetViewObject)viewObject;

    /// <summary>A gate has no stages of its own, so it counts as fixed even while it is closed.</summary>
    public bool IsFixed() => level >= maxLevel;

    public bool IsFinished => fixableType == FixableType.Gate ? isOpen : IsFixed();

    public override void OnSelect()
    {
        if (!AnswersClick()) return;

        if (fixableType == FixableType.Gate) OnSelectGate();
        else if (IsFixed()) UseFinished();
        else if (fixableType == FixableType.Repair) OpenConstructWindow();
        else if (fixableType == FixableType.Altar) OpenAltarWindow();
        else AskForStage();
    }

    public override void OnStart()
    {
        RefreshSkin();
        if (!IsFinished) return;

        Puppet.Done();
        if (fixableType == FixableType.Ruin) LieFlat();
    }

    public override void OnFind()
    {
        SetDirty();
        AnnounceWithCell(ActionType.Find);
        InspectBubble();
    }

    public override void InspectBubble() =>
        ShowIconBubble(IsFixed() ? GiftIcon : fixableType == FixableType.Repair ? "brick_hammer" : null);

    /// <summary>Takes up the saved progress; the looks follow when the map starts.</summary>
    public void SetUserData(int level, bool isChange)
    {
        (this.level, this.isChange) = (level, isChange);
        SetDirty();
        if (IsFinished && fixableType is FixableType.Gate or FixableType.Ruin or FixableType.Altar) SetAvailable(true);
    }

    void RefreshSkin() => Puppet.SetSkin(isChange ? "act" : $"{level}");

    void Advance()
    {
        level++;
        SetDirty();
        RefreshSkin();
    }

    /// <summary>Lets walkers through the footprint, and opens the land behind it when the player is there to see it.</summary>
    void OpenWay()
    {
        SetAvailable(true);
        if (CheckAccessibility()) OpenCellsBehind();
    }

    void AnnounceFix() => Announce(new EventArgs { action = ActionType.Fix, stringValue = unit.name, stringValue2 = Key });
}
