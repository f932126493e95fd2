namespace Dunmere.Units;

// Gate: opens once the fixables at certain cells are all finished.
public sealed partial class FixableObject
{
    const int OpenGateLevel = 2;

    public bool isOpen;

    /// <summary>The cells of <see cref="triggerData"/> that are finished.</summary>
    public List<string> unlockData = [];

    /// <summary>The cells of the fixables that open the gate.</summary>
    public List<string> triggerData = [];

    bool allowFind;

    public string? MissingKey => triggerData.Except(unlockData).FirstOrDefault();

    public void SetDoorData(List<string> position, bool allowFind) => (triggerData, this.allowFind) = (position, allowFind);

    public void SetUserDoorData(bool isOpen, List<string> unlockData)
    {
        (this.isOpen, this.unlockData) = (isOpen, unlockData);
        SetUserData(isOpen ? OpenGateLevel : 1, isChange: false);
    }

    /// <summary>Notes that the fixable at a cell is finished, and opens when it was the last one this gate waited for.</summary>
    public void TurnKey(string cell)
    {
        if (!triggerData.Contains(cell) || unlockData.Contains(cell)) return;

        unlockData.Add(cell);
        SetDirty();
        if (MissingKey is null) OpenGate();
    }

    void OnSelectGate()
    {
        if (isOpen) return;

        if (!allowFind) Toast.Show("tip/its_locked");
        else if (MissingKey is { } cell) HintSystem.Instance.FindAndFocus(cell, true);
    }

    void OpenGate()
    {
        (isOpen, level) = (true, OpenGateLevel);
        OpenWay();
        viewObject.Focus(0, 0);
        RefreshSkin();
        Puppet.OnActionDone(null);
        Announce(ActionType.Fix);
    }
}
