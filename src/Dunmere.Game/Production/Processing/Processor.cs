namespace Dunmere.Production;

/// <summary>A unit that is worked through the processor window.</summary>
public interface IProcessorUnit
{
    Processor Processor { get; }
}

/// <summary>A bar that is filled one item at a time. Full, it pays a batch of its product and then rests for a while.</summary>
public sealed class Processor(UnitObject owner)
{
    public const int Full = 100;

    /// <summary>The fill in percent.</summary>
    public int userFill;

    /// <summary>Seconds of rest that are left.</summary>
    public int userCD;

    int restSeconds;

    public UnitObject Owner => owner;

    public string[] Accepted { get; private set; } = [];

    public Amount Batch { get; private set; }

    public bool IsResting => userCD > 0;

    public void SetData(string[] accepted, Amount batch, int cd) => (Accepted, Batch, restSeconds) = (accepted, batch, cd);

    public void OnFill(string itemName)
    {
        if (IsResting || !new Amount(itemName, 1).TryPay())
        {
            Toast.Show(IsResting ? "tip/come_back_later" : "tip/not_enough_mat");
            return;
        }

        userFill += GameData.GetItem(itemName).fillValue;
        if (userFill >= Full) PayBatch();
        EventManager.TriggerEvent(EventName.FillProcessorFX);
        RefreshWindow();
    }

    /// <summary>Takes seconds off the rest, be it one tick, a speed-up or the time away.</summary>
    public void PassTime(int seconds)
    {
        if (!IsResting) return;

        userCD = owner.CatchUp(userCD, seconds);
        if (!IsResting) ShowState();
        RefreshWindow();
    }

    public void InspectBubble() => owner.ShowIconBubble(IsResting ? null : Batch.Name);

    public void CheckAnimation()
    {
        var puppet = (PuppetViewObject)owner.viewObject;
        if (IsResting) puppet.OnIdle();
        else puppet.OnWork();
    }

    void PayBatch()
    {
        (userFill, userCD) = (0, restSeconds);
        Loot.FlyFromScreen(Batch.Name, Batch.Count, FlyerAnimationType.Generic);
        UnitObject.Announce(
            new EventArgs { action = ActionType.CraftGet, stringValue = Batch.Name, intArray = [owner.x, owner.y] });
        owner.JoinTick();
        ShowState();
    }

    void ShowState()
    {
        InspectBubble();
        CheckAnimation();
    }

    void RefreshWindow()
    {
        if (Menu.Instance.isOpenProcessorUI && Menu.Instance.seletedObj == owner) Menu.Instance.RefreshProcessorMenu();
    }
}
