/*
 * Links the processor window to the selected unit through events. Opening selects the unit, opens
 * the page, sends what stays fixed along with the callbacks, and then refreshes.
 * RefreshProcessorMenu sends the values that change and can be called again by itself.
 */
namespace Dunmere.Production;

public sealed partial class Menu
{
    public bool isOpenProcessorUI;

    /// <summary>
    /// Worked out from the selection on each read; null when the selected unit is not a processor.
    /// </summary>
    Processor? Processor => (seletedObj as IProcessorUnit)?.Processor;

    public void OpenProcessorMenu(UnitObject obj)
    {
        if (obj is not IProcessorUnit { Processor: var processor }) return;

        (seletedObj, isOpenProcessorUI) = (obj, true);
        UI.Instance.OpenPage("processor");
        // stringArray and intArray run in the order of Accepted, and so do the stock numbers that
        // RefreshProcessorMenu sends later; that order must stay the same in all three.
        EventManager.TriggerEvent(EventName.OpenProcessorUI, new EventArgs
        {
            name = obj.unit.name,
            displayName = obj.unit.displayName,
            stringArray = processor.Accepted,
            intArray = [.. processor.Accepted.Select(item => GameData.GetItem(item).fillValue)],
            stringValue = processor.Batch.Name,
            intValue = processor.Batch.Count,
            functionString = processor.OnFill,
            function2 = () => processor.PassTime(processor.userCD),
            functionCloseUI = CloseProcessorMenu,
        });
        RefreshProcessorMenu();
    }

    public void CloseProcessorMenu()
    {
        isOpenProcessorUI = false;
        EventManager.TriggerEvent(EventName.CloseProcessorUI);
    }

    /// <summary>Tells the window the fill, the player's stock and the rest that is left.</summary>
    public void RefreshProcessorMenu()
    {
        if (Processor is not { } processor) return;

        EventManager.TriggerEvent(EventName.RefreshProcessorUI, new EventArgs
        {
            intValue = processor.userFill,
            intArray = [.. processor.Accepted.Select(Inventory.Instance.GetItemNum)],
            intValue2 = processor.userCD,
        });
        EventManager.TriggerEvent(
            EventName.RefeshMenuProcessorTimerUI,
            new EventArgs { intValue = processor.userCD, functionString = OnResetProcessor });
    }

    void OnResetProcessor(string speedupType)
    {
        // The rest may have ended since the button was drawn, so it is checked again here. The
        // seconds bought come back through PassTime.
        if (Processor is { IsResting: true } processor)
            SpeedUp.Buy(speedupType, processor.userCD, "cooldown", processor.Owner.unit.name, processor.PassTime);
    }
}
