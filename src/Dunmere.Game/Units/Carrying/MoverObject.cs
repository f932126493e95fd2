namespace Dunmere.Units;

/// <summary>Carries a unit's view, or a preview, over the grid in edit mode and puts it down.</summary>
public sealed partial class MoverObject : Component
{
    const float PickOffsetY = 0.2f;
    const float LiftDelay = 0.1f;
    const float LiftSeconds = 0.25f;
    const float DropSeconds = 0.15f;

    static readonly SKColor BlockedTint = new(255, 128, 128, 128);

    /// <summary>The anchor cell: the one that is marked, tested and dropped on.</summary>
    public int x, y;

    public int size;
    public Facing facing;

    (int x, int y, Facing facing) origin;
    bool isFlipable;
    bool isCollectable;
    bool isFreeformEdit;
    Action<int, int, Facing>? onPurchase;

    /// <summary>No registered unit stands behind the carried picture.</summary>
    bool isPreview;

    /// <summary>The point at which <see cref="CheckMove"/> leaves the piece where it is.</summary>
    public Vector2 HeldPoint => MapSpace.Stand(x - Utility.GetTouchOffsetX(size), y - Utility.GetTouchOffsetX(size));

    static GridSystem Cells => Controller.gridSystem;

    ViewObjectBase View => Node.Get<ViewObjectBase>()!;

    Vector2 RestingPoint =>
        Isometric.CellToWorld(x, y) + new Vector2(Utility.GetUnitOffset(size, facing), Utility.GetUnitOffertY(size, facing));

    Vector2 LiftedPoint => RestingPoint + new Vector2(0, PickOffsetY);

    public void Init(int x, int y, int size, Facing facing, bool isFlipable, bool isCollectable)
    {
        (this.x, this.y, this.size, this.facing) = (x, y, size, facing);
        (this.isFlipable, this.isCollectable) = (isFlipable, isCollectable);
    }

    /// <summary>Lifts the piece. With <paramref name="isSetOccupied"/> its own cells count as free while it is carried.</summary>
    public void OnTake(MoverArgs moverArgs, bool isSetOccupied)
    {
        origin = (x, y, facing);
        (isFreeformEdit, onPurchase) = (moverArgs.isFreeformEdit, moverArgs.onPurchase);
        isPreview = moverArgs.isPreview || moverArgs.editType == EditType.Place;

        Game.Instance.OnChangeState(GameStates.Layout);
        OpenEditMenu(moverArgs);
        if (isSetOccupied) Cells.SetGridOccupied(x, y, false, size, facing);
        ShowFit();
        SoundControl.PlaySFX("sfx_pickup");
        if (moverArgs.isPlayTakeAnimation) Node.TweenMove(LiftedPoint, LiftSeconds).SetDelay(LiftDelay).SetEase(Ease.OutSine);
        View.RefreshSortingLayer(Layers.Overlay);
        LayoutSystem.Instance.SetMover(this, isFreeformEdit);
    }

    /// <summary>Follows the pointer, which holds a large piece by its middle.</summary>
    public void CheckMove(Vector2 touchPosition)
    {
        var (cellX, cellY) = Isometric.WorldToCell(touchPosition);
        var toAnchor = Utility.GetTouchOffsetX(size);
        if ((cellX + toAnchor, cellY + toAnchor) == (x, y)) return;

        (x, y) = (cellX + toAnchor, cellY + toAnchor);
        Hover();
    }

    /// <summary>An open gate or a finished ruin frees its cells but keeps its anchor, which no second unit can share.</summary>
    public bool CheckMovable() =>
        Cells.CheckAvailbility(x, y, size, facing)
        && (Controller.unitSystem.Find<UnitObject>(x, y) is not { } anchored || anchored.viewObject == View);

    public void OnFlip()
    {
        facing = facing == Facing.Right ? Facing.Left : Facing.Right;
        View.UpdateFacing(facing);
        Hover();
    }

    /// <summary>Destroys the carried preview.</summary>
    public void Kill()
    {
        Node.Destroy();
        CloseEditMenu();
    }

    /// <summary>Gives the piece up because edit mode is ending: a preview goes, a unit returns to where it stood.</summary>
    public void Abandon()
    {
        if (isPreview) Kill();
        else MoveBack();
    }

    void Hover()
    {
        Node.KillTweens();
        Node.Position = LiftedPoint;
        ShowFit();
        EventManager.TriggerEvent(EventName.RefreshEditMenu, new EventArgs { position = Node.Position });
    }

    void ShowFit()
    {
        GridHelper.Instance.Refresh(x, y, size, facing);
        View.Figure.Tint = CheckMovable() ? SKColors.White : BlockedTint;
    }

    void Drop()
    {
        if ((x, y, facing) != origin) Controller.unitSystem.Relocate(origin.x, origin.y, x, y, facing);
        Cells.SetGridOccupied(x, y, true, size, facing);

        SoundControl.PlaySFX("sfx_drop");
        View.Figure.Tint = SKColors.White;
        View.RefreshSortingLayer(Layers.Unit);
        Node.KillTweens();
        Node.Position = LiftedPoint;
        Node.TweenMove(RestingPoint, DropSeconds).SetEase(Ease.OutSine);

        CloseEditMenu();
        if (!isFreeformEdit && Game.Instance.State == GameStates.Layout) Game.Instance.OnChangeState(GameStates.Normal);
    }

    void MoveBack()
    {
        (x, y, facing) = origin;
        View.UpdateFacing(facing);
        Drop();
    }
}
