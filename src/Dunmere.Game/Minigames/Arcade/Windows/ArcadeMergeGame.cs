/*
 * Runs the merge game between the player's input and the rules in MergeBoard. Open loads the saved
 * board and draws its cells; after that, a shot or a merge changes the rules first, then the views
 * of the cells concerned, and then saves. A drag passes through OnDrag, Drag and StopDrag, which
 * share originGrid and currentGrid, and Hover finds the cell under the pointer for them.
 */
namespace Dunmere.Minigames;

/// <summary>
/// The merge game's panel: the cannon puts a level-1 item on the board for a move, and an item dragged onto its equal makes
/// one of the next level. The board is saved after every shot and merge, with whatever a finished item paid.
/// </summary>
public sealed partial class ArcadeMergeGame : ArcadePanel
{
    const float SpawnSeconds = 0.5f, ShowFinishedSeconds = 1, FinishedFlightSeconds = 1;

    MergeBoard board = MergeBoard.FromSave(null);
    /// <summary>
    /// The cell whose item is being dragged, null between drags, and the cell the pointer was last
    /// found over.
    /// </summary>
    ArcadeMergeGrid? originGrid, currentGrid;

    public ArcadeMergeGame() : base(ArcadeSystem.MergeGame, "ui/arcade/merge", 1640)
    {
        Current = this;
        BuildLayout();
    }

    public static ArcadeMergeGame? Current { get; private set; }

    public MergeBoard Rules => board;

    /// <summary>The items finished since the panel opened.</summary>
    public int FinishedItems { get; private set; }

    public void Init() => Log.Information("The merge game opens");

    public void Open()
    {
        Active = true;
        (objRewardPage.Active, objInfoPage.Active, objFxHint.Active) = (false, false, false);
        // Has to come before the items are shown, because their views bind the cells of this very
        // board.
        board = MergeBoard.FromSave(ArcadeSaves.Load<UserArcadeMergeData>(ArcadeSaves.Merge));
        foreach (var grid in board.Grids) ShowItem(grid);
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = "arcade&coin&gem&energy" });
        Refresh();
    }

    public Vector2 CanvasPointOf(int row, int col) => Vector2.Transform(CellCentre(col, row, MergeBoard.Cols, MergeBoard.Rows), items.Transform);

    public override void Save() => ArcadeSaves.Save(ArcadeSaves.Merge, board.ToSave());

    /// <summary>
    /// Closes the info page first. While a finished item is being shown, going back does nothing.
    /// </summary>
    public override void OnBack()
    {
        if (objInfoPage.Active) OnCloseInfo();
        else if (!objRewardPage.Active) OnClose();
    }

    /// <summary>A finished item still on its way has been paid already; only the show is cut short.</summary>
    public override void OnClose()
    {
        objRewardPage.Active = false;
        base.OnClose();
    }

    void Refresh()
    {
        // The cannon and the token button take turns: with 1 move left the cannon shows, with 0
        // the token button does.
        MovesText.Text = $"{board.Moves}";
        (objBtnTrigger.Active, objBtnUseToken.Active) = (board.Moves > 0, board.Moves <= 0);
    }

    void OnCreateItem()
    {
        // With this case out of the way, a null from Spawn can only mean a full board.
        if (board.Moves <= 0) return;
        if (board.Spawn() is not { } cell)
        {
            Toast.Show("tip/grids_are_full");
            return;
        }
        SoundControl.PlaySFX("sfx_ui_arcade_cannon");
        var view = ShowItem(cell)!;
        // ShowItem has put the view on its cell, so that place is kept as the goal before the view
        // jumps to the cannon.
        var home = view.LocalPosition;
        view.Position = objBtnTrigger.Centre;
        view.TweenLocalMove(home, SpawnSeconds);
        Save();
        Refresh();
    }

    void OnDrag(ArcadeMergeGrid cell)
    {
        // originGrid stays null here, so the Drag and StopDrag that follow ignore this drag as
        // well.
        if (objRewardPage.Active) return;

        (originGrid, currentGrid) = (cell, null);
        var view = itemViews[cell.row, cell.col]!;
        view.SiblingIndex = items.Children.Count - 1;
        view.IgnoresPointer = true;
    }

    void Drag(ArcadeMergeGrid cell)
    {
        if (originGrid != cell) return;

        itemViews[cell.row, cell.col]!.Position = Pointer.Position;
        Hover();
    }

    /// <summary>The pointer is read again at the release, so that a quick drop still finds its cell.</summary>
    void StopDrag(ArcadeMergeGrid cell)
    {
        if (originGrid != cell) return;

        Hover();
        objFxHint.Active = false;
        var view = itemViews[cell.row, cell.col]!;
        // A failed merge keeps this view, so it has to take the pointer again to be dragged
        // another time.
        view.IgnoresPointer = false;
        var target = currentGrid;
        originGrid = currentGrid = null;
        // Merge also refuses the item's own cell, so letting go where the drag began sends it
        // home. A drop outside the board counts for the nearest edge cell.
        if (target == null || board.Merge(cell, target) is not { } merged)
        {
            view.TweenLocalMove(CellCentre(cell.col, cell.row, MergeBoard.Cols, MergeBoard.Rows), 0.2f);
            return;
        }
        OnMerged(cell, merged);
    }

    void OnMerged(ArcadeMergeGrid from, MergeResult merged)
    {
        // The rules have already emptied this cell, so this only removes the dragged view.
        ShowItem(from);
        // NewLevel runs from 2 to 6. Two items of level 5 give 6, although the cell itself is
        // already back at level 0.
        SoundControl.PlaySFX($"sfx_tonic_solfa_{merged.NewLevel}");
        if (merged.Reward is { } reward)
        {
            FinishedItems++;
            var spot = CanvasPointOf(merged.Cell.row, merged.Cell.col);
            RewardSystem.Instance.GetReward(new Reward(reward.Name, reward.Count), x: spot.X, y: spot.Y);
            Celebrate(merged.FinishedType, reward);
        }
        // After a finished item the cell is empty, and this takes its old view away.
        ShowItem(merged.Cell);
        Save();
    }

    void Hover()
    {
        // CellAt measures from the lower left corner, so that corner is subtracted. A point 2.5
        // cells right and 1.2 up is row 1, column 2.
        var point = items.ToLocal(Pointer.Position) - items.PointAt(Anchors.BottomLeft);
        var (row, col) = MergeBoard.CellAt(point, CellSize);
        currentGrid = board[row, col];
        var isMatch = originGrid != null && currentGrid.Matches(originGrid);
        objFxHint.Active = isMatch;
        if (isMatch) objFxHint.LocalPosition = CellCentre(col, row, MergeBoard.Cols, MergeBoard.Rows);
    }

    void OnUseArcadeToken()
    {
        if (!ArcadeToken.TryUse()) return;

        // Sets 15 moves rather than adding them; Refresh then brings the cannon back.
        board.SetTokenMoves();
        Save();
        Refresh();
    }
}
