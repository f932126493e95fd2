namespace Dunmere.Views;

// Edit mode: a tap lifts a movable unit, and a drag that begins on it carries it from cell to cell.
public sealed partial class InputManager
{
    /// <summary>The next drag moves the carried unit instead of the camera.</summary>
    public bool isTouchMover;

    MoverObject? mover;

    /// <summary>From the pointer to the carried unit's cell, so that a house held by its roof does not jump.</summary>
    Vector2 grip;
    bool isHoldingCamera;

    public void SetMover(Node target)
    {
        selectedObject = target;
        mover = target.Get<MoverObject>();
        grip = Vector2.Zero;
    }

    public void ResetMover()
    {
        mover = null;
        LetGo();
    }

    public void UpdateEdit()
    {
        if (Pointer.Phase == PointerPhase.None || Pointer.PressedOnUi) return;
        if (mover is { IsAlive: true }) Carry(mover);
        else ChooseUnit();
    }

    void ChooseUnit()
    {
        if (Pointer.Phase == PointerPhase.Began) selectedObject = GetFirstHit();
        if (Pointer.IsDragging) selectedObject = null;
        if (Pointer.Phase != PointerPhase.Ended || Pointer.IsOverUi || GetFirstHit() != selectedObject) return;

        mover = selectedObject?.Get<MoverObject>();
        mover?.OnTake(new MoverArgs { editType = EditType.Move, isFreeformEdit = true }, true);
    }

    void Carry(MoverObject carried)
    {
        if (Pointer.Phase == PointerPhase.Began && GetFirstHit() == carried.Node) Grab();
        if (Pointer.Phase is PointerPhase.Ended or PointerPhase.Cancelled) LetGo();
        if (!isTouchMover) return;

        isHoldingCamera = true;
        CameraControl.Instance.DisableInput();
        if (Pointer.Phase == PointerPhase.Moved && Pointer.IsDragging) carried.CheckMove(PointerInWorld + grip);
    }

    void Grab()
    {
        isTouchMover = true;
        if (mover is not null) grip = mover.HeldPoint - PointerInWorld;
    }

    void LetGo()
    {
        if (isHoldingCamera && CameraControl.Instance.state == CameraControl.State.Null) CameraControl.Instance.EnableInput();
        (isTouchMover, isHoldingCamera) = (false, false);
    }
}
