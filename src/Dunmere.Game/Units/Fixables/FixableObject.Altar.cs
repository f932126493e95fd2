/*
 * Collects points for an altar until altarPoint reaches altarMax, then finishes it and opens the
 * way. A click on the unfinished altar opens its window, which gets this object and a close
 * callback; points come in through OnFillAltar.
 */
namespace Dunmere.Units;

// Altar: filled with the points won on a wheel that is spun for coins.
public sealed partial class FixableObject
{
    public int altarPoint;
    public int altarCost;
    public int altarMax;

    public void SetAltarData(int altarCost, int altarMax) => (this.altarCost, this.altarMax, maxLevel) = (altarCost, altarMax, 2);

    public void SetUserAltarData(int level, int altarPoint, bool isChange)
    {
        this.altarPoint = altarPoint;
        SetUserData(level, isChange);
    }

    public void OnFillAltar(int num)
    {
        SetDirty();
        altarPoint += num;
        // With 90 of 100 points, a gain of 30 stores 120 and finishes the altar; maxLevel is 2, so
        // one Advance is enough.
        if (altarPoint < altarMax || IsFixed()) return;

        CloseAltarWindow();
        Advance();
        OpenWay();
        viewObject.Focus(0, 0);
        Puppet.OnActionDone(null);
        InspectBubble();
    }

    void OpenAltarWindow()
    {
        viewObject.Focus(0, 0.8f);
        UI.Instance.OpenPage("altar");
        var window = new AltarArgs { target = this, functionCloseUI = CloseAltarWindow };
        EventManagerCustom.TriggerEvent(EventName.OpenAltarUI, window);
    }

    static void CloseAltarWindow() => EventManagerCustom.TriggerEvent(EventName.CloseAltarUI);
}
