namespace Dunmere.Orders;

public sealed partial class DockSystem
{
    const string RewardBubble = "pin_chest";

    /// <summary>Changing to the state the dock is in already does nothing.</summary>
    void ChangeState(DockState next)
    {
        if (next == state) return;

        var left = state;
        state = next;
        if (left == DockState.Loading) OnLeaveLoading();
        if (next == DockState.Docking) OnEnterDocking();
        else if (next == DockState.Loading) OnEnterLoading();
        else if (next == DockState.Cooldown) Saved.phase = DockState.Cooldown;
    }

    /// <summary>A new ship with new boxes; it sails in only on the home map, and elsewhere waits for the next update.</summary>
    void OnEnterDocking()
    {
        CloseUI();
        Saved.phase = DockState.Docking;
        CreateOrder();
        (Saved.loadCD, Saved.nextShipCD) = (loadingTime, refreshTime);
        CheckPin();
        if (IsHome) ship.Arrive(() => ChangeState(DockState.Loading));

        // Only the home map has a sea for the ship to sail in on; a dock elsewhere has its ship at once.
        else if (GetDockObject() != null) ChangeState(DockState.Loading);
    }

    void OnEnterLoading()
    {
        Saved.phase = DockState.Loading;
        if (!IsHome) return;

        ship.Moor();
        GetDockObject()?.InspectBubble();
    }

    void OnLeaveLoading()
    {
        if (IsHome) ship.Leave(() => ChangeState(DockState.Cooldown));
    }

    /// <summary>The ship leaves, by the sail button or when its time is up; its complete rows earn their reward.</summary>
    public void OnSail()
    {
        Saved.loadCD = 0;
        Saved.rewardBool = Getflag();
        if (Saved.rewardBool.Contains(true)) Saved.haveReward = true;
        if (GetDockObject() is not { } dock) return;

        if (Saved.haveReward) dock.ShowIconBubble(RewardBubble);
        else dock.KillBubble();
        CloseUI();
        ChangeState(DockState.Cooldown);
        CheckPin();
        GameSaver.Instance.SaveLocal();
    }

    /// <summary>Per row, whether all its boxes are loaded.</summary>
    public bool[] Getflag() =>
        [.. Enumerable.Range(0, RowCount).Select(row => Boxes.Skip(row * RowLength).Take(RowLength).All(box => box.isLoad))];

    int CompleteRows() => Saved.rewardBool?.Count(isComplete => isComplete) ?? 0;
}
