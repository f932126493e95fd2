/*
 * Ties the carried piece to the edit menu. OpenEditMenu hands the menu a position, a price and
 * callbacks, and the player's answer comes back to EditUICallback as a string. Answers that set
 * the piece down must first pass CheckMovable; after the chosen action EndCarry lets go of the
 * mover, or closes the layout UI outside freeform editing.
 */
namespace Dunmere.Units;

public sealed partial class MoverObject
{
    /// <summary>Acts on the edit menu's answer. A piece that does not fit stays lifted, with the menu open.</summary>
    public void EditUICallback(string action)
    {
        // The "or" patterns bind before "&&", so the fit test covers all four answers. The others
        // do not leave the piece on the present cell and skip it.
        if (action is "drop" or "purchase" or "place" or "restore" && !CheckMovable())
        {
            Toast.Show("tip/building_area_blocked");
            return;
        }

        switch (action)
        {
            case "drop": Drop(); break;
            // A preview has no unit to send back, so its "moveback" falls through to Cancel.
            case "moveback" when !isPreview: MoveBack(); break;
            case "moveback" or "cancel": Cancel(); break;
            case "cancel_restore": CancelRestore(); break;
            case "purchase": onPurchase?.Invoke(x, y, facing); break;
            case "place": PickupSystem.Instance.OnPlace(x, y); break;
            case "restore": LayoutSystem.Instance.OnRestore(x, y, facing); break;
        }

        EndCarry();
    }

    /// <summary>Puts the carried decoration into the player's collection.</summary>
    public void OnCollect()
    {
        // Looks at the origin, not at x and y: the registry moves a unit only in Drop, so a piece
        // carried from (4, 4) to (7, 5) is still registered at (4, 4).
        if (Controller.unitSystem.Find<UnitObject>(origin.x, origin.y) is not { } stored) return;

        Controller.unitSystem.RemoveUserUnit(stored);
        LayoutSystem.Instance.OnCollect(stored.unit.name);
        CloseEditMenu();
    }

    void Cancel()
    {
        Kill();
        Game.Instance.OnChangeState(GameStates.Normal);
    }

    void CancelRestore()
    {
        Kill();
        LayoutSystem.Instance.CancelRestore();
    }

    void EndCarry()
    {
        var layout = LayoutSystem.Instance;
        if (isFreeformEdit)
        {
            InputManager.Instance.ResetMover();
            layout.ResetMover();
        }
        else
        {
            layout.CloseUI();
        }

        layout.OnShowHideCollectionButton(isFreeformEdit);
    }

    /// <summary>
    /// OnFlip and OnCollect work on this mover directly, without passing through EditUICallback, so
    /// a flip leaves the piece lifted.
    /// </summary>
    void OpenEditMenu(MoverArgs request) => EventManager.TriggerEvent(EventName.OpenEditMenu, new EventArgs
    {
        stringValue = request.editType.ToString(),
        position = Node.Position,
        stringValue2 = request.costType.ToString().ToLowerInvariant(),
        intValue = request.cost,
        boolValue = isFlipable,
        boolValue2 = isCollectable,
        function = OnFlip,
        function2 = OnCollect,
        functionString = EditUICallback,
    });

    static void CloseEditMenu()
    {
        EventManager.TriggerEvent(EventName.CloseEditMenu);
        GridHelper.Instance.Clear();
    }
}
