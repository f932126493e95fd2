namespace Dunmere.Production;

public abstract partial class CraftQueue
{
    CraftState craftState;

    protected PuppetViewObject Puppet => (PuppetViewObject)Owner.viewObject;

    protected virtual BubbleType FinishedBubble => BubbleType.IconList;

    /// <summary>Shows the finished goods over the unit, or else the running item with its countdown.</summary>
    public void InspectBubble()
    {
        if (!Owner.CheckAccessibilityNoTips()) return;

        Owner.KillBubble();
        if (craftList.Count == 0) return;

        var bubble = Owner.NewBubble(completeItem > 0 ? FinishedBubble : BubbleType.Text, craftList[0]);
        (bubble.iconList, bubble.secRemain) = (craftList[..completeItem], craftRemainTime);
        BubbleManager.Instance.CreateBubble(bubble);
    }

    /// <summary>Lets the unit work or rest, as its queue does.</summary>
    public virtual void ShowState()
    {
        var state = IsRunning ? CraftState.Craft : CraftState.Idle;
        if (state == craftState) return;

        craftState = state;
        if (IsRunning) Puppet.OnWork();
        else Puppet.OnIdle();
    }

    protected virtual void OnQueued(string product)
    {
        craftState = CraftState.Craft;
        Puppet.OnAction();
    }
}
