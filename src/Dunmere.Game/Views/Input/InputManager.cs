namespace Dunmere.Views;

/// <summary>Turns the pointer on the map into taps, walks and long presses. Panning and zooming belong to the camera.</summary>
public sealed partial class InputManager : Singleton<InputManager>
{
    const float LongTapSeconds = 0.5f;
    const float PickupSeconds = 0.6f;

    readonly List<WorldNode> hits = [];

    /// <summary>What the press began on, what is being collected automatically, or what is being carried.</summary>
    Node? selectedObject;

    /// <summary>False for a press that began on the interface, crossed it, or began while the map was not listening.</summary>
    bool isMapPress;
    bool isScrolling;
    float holdingDuration;
    Node? moverArrow;

    /// <summary>True while a scripted scene or a camera move shuts out the player.</summary>
    public bool IsActing { get; set; }

    static Vector2 PointerInWorld => Stage.Camera.CanvasToWorld(Pointer.Position);

    static bool CanEditMap => GameData.currentMap is "main_1" or "test_1";

    public void UpdateNormal()
    {
        if (IsActing || IsAutoCollecting || Pointer.IsOverUi) DropPress();
        if (IsActing) return;
        if (IsAutoCollecting)
        {
            UpdateAutoCollect();
            return;
        }

        if (Pointer.Phase == PointerPhase.Began && !Pointer.IsOverUi) Press();
        if (!isMapPress) return;

        if (Pointer.Phase is PointerPhase.Ended or PointerPhase.Cancelled) Release();
        else if (Pointer.Phase == PointerPhase.None) DropPress();
        else if (Pointer.IsDragging) Slide();
        else if (Pointer.Phase == PointerPhase.Stationary) Hold();
    }

    /// <summary>Takes a press that began while the map was shut, in the frame that opened it.</summary>
    public void CatchPress() => Press();

    /// <summary>The front-most thing under the pointer that answers taps.</summary>
    public Node? GetFirstHit()
    {
        hits.Clear();
        World.Pick(PointerInWorld, hits);
        return hits.Select(hit => hit.GetInParent<ISelectable>()?.Node).FirstOrDefault(node => node is not null);
    }

    void Press()
    {
        (isMapPress, isScrolling, holdingDuration) = (true, false, 0);
        selectedObject = GetFirstHit();
        if (SettingManager.Instance.isAuto && autoModeSelectedObject is not null)
        {
            OnDeselect();
            autoModeSelectedObject = selectedObject;
        }

        if (selectedObject is null) Game.Instance.Release();
        UnitManager.Instance.ClearSpecialSelection();
    }

    void Slide()
    {
        if (isScrolling) return;
        (isScrolling, selectedObject) = (true, null);
        HideMoverArrow();
        Game.Instance.Release();
    }

    void Hold()
    {
        // A long press on something that cannot be carried stays a tap.
        var movable = CanEditMap ? selectedObject?.Get<MoverObject>() : null;
        if (selectedObject is not null && movable is null) return;

        holdingDuration += Time.Delta;
        if (movable is null || holdingDuration < LongTapSeconds) return;

        moverArrow ??= UIWorld.Instance.popup.AddChild(new MoverArrow(movable.Node.Position, PickupSeconds));
        if (holdingDuration < LongTapSeconds + PickupSeconds) return;

        DropPress();
        SetMover(movable.Node);
        Grab();
        movable.OnTake(new MoverArgs { editType = EditType.Move }, true);
    }

    void Release()
    {
        var pressed = selectedObject;
        selectedObject = null;
        DropPress();
        if (isScrolling || Pointer.IsDragging || holdingDuration >= LongTapSeconds) return;

        var hit = GetFirstHit();
        HintSystem.Instance.OnMapTap(hit);
        if (hit is null)
        {
            UnitManager.Instance.OnPlayerMove(PointerInWorld);
        }
        else if (hit == pressed)
        {
            if (SettingManager.Instance.isAuto) autoModeSelectedObject = hit;
            hit.Get<ISelectable>()?.OnSelect();
        }
    }

    void DropPress()
    {
        isMapPress = false;
        HideMoverArrow();
    }

    void HideMoverArrow()
    {
        moverArrow?.Discard();
        moverArrow = null;
    }
}
