/*
 * Builds the merge game's widgets and draws the state of the rules on them. ShowItem is the link
 * between the two: it replaces the view of one cell, so it has to run for a cell whenever the
 * rules have changed it. The views it makes send their drags to the panel's handlers together with
 * their cell. Two pages lie beside the board, one listing an item's levels and its pay, the other
 * showing off a finished item.
 */
namespace Dunmere.Minigames;

public sealed partial class ArcadeMergeGame
{
    const float ItemSize = 124, InfoSize = 92;

    /// <summary>
    /// Indexed by row, then column, as the rules' cells are; null where the cell is empty.
    /// </summary>
    readonly Widget?[,] itemViews = new Widget?[MergeBoard.Rows, MergeBoard.Cols];
    Widget items = null!, objFxHint = null!, objInfoPage = null!, objRewardPage = null!;
    Button objBtnTrigger = null!, objBtnUseToken = null!;
    Picture imgFinalItem = null!;
    /// <summary>
    /// Seven pictures: indexes 0 to 5 for levels 1 to 6, and the last for the reward's icon.
    /// </summary>
    Picture[] containerInfo = [];
    Label textInfoRewardNum = null!;

    void BuildLayout()
    {
        items = Group("items").Sized(MergeBoard.Cols * CellSize, MergeBoard.Rows * CellSize);
        objFxHint = new Panel(Theme.Selection, "fx_hint").Sized(CellSize).At(Anchors.Centre).Hidden();
        objFxHint.IgnoresPointer = true;
        var field = Board("board", MergeBoard.Cols, MergeBoard.Rows).With(objFxHint, items);
        objBtnTrigger = Kit.Button("ui/arcade/fire", Tone.Go, OnCreateItem, 320).Named("btn_cannon").WithIcon("arcade_cannon", isItem: false);
        var moves = Moves("ui/arcade/moves", OnUseArcadeToken, out objBtnUseToken);
        // Skip(1) leaves out None, which comes first as the lowest value and has neither picture
        // nor reward.
        var info = Row("info", 16, Enum.GetValues<ArcadeMergeItemType>().Skip(1).Select(type =>
            Kit.Tappable($"btn_info_{type}", () => OnInfo(type), Kit.Image(MergeBoard.PictureOf(type, 1), 90))
                .Styled(Theme.Card).Sized(120)));
        Window.With(Row(40, field, Column(24, moves, objBtnTrigger, objBtnUseToken, Kit.Caption("ui/arcade/merge_info"), info)));
        AddChild(objInfoPage = InfoPage());
        AddChild(objRewardPage = RewardPage());
    }

    /// <summary>Shows a cell's item as the rules have it; an empty cell shows none.</summary>
    Widget? ShowItem(ArcadeMergeGrid cell)
    {
        itemViews[cell.row, cell.col]?.Destroy();
        itemViews[cell.row, cell.col] = null;
        if (!cell.isOccupied) return null;

        // The column is the x and the row is the y, so they go in the other way round than in the
        // array.
        var centre = CellCentre(cell.col, cell.row, MergeBoard.Cols, MergeBoard.Rows);
        var view = items.AddChild(new Picture(MergeBoard.PictureOf(cell.type, cell.level), $"item_{cell.row}_{cell.col}")
            .Sized(ItemSize).At(Anchors.Centre, centre.X, centre.Y));
        // The handlers hold the cell, not its item. A merge changes the cell in place, and the
        // view made for it afterwards binds the same cell again.
        view.DragBegan += () => OnDrag(cell);
        view.Dragged += () => Drag(cell);
        view.DragEnded += () => StopDrag(cell);
        return itemViews[cell.row, cell.col] = view;
    }

    TileDialog InfoPage()
    {
        containerInfo = [.. Enumerable.Range(0, ArcadeMergeGrid.maxlevel + 1).Select(_ => new Picture().Sized(InfoSize))];
        // An arrow goes before each level but the first, so six pictures get five arrows.
        var steps = containerInfo[..^1].SelectMany((picture, level) =>
            level == 0 ? new Node[] { picture } : [Kit.Image("kit_arrow", 28), picture]);
        return new TileDialog("info_page", "ui/arcade/merge_info_title",
            Row("containerInfo", 6, steps),
            Row(16, Kit.Caption("ui/arcade/merge_pays"), containerInfo[^1], textInfoRewardNum = Kit.Text("", Theme.TitleSize)))
            .Closable(OnCloseInfo);
    }

    void OnInfo(ArcadeMergeItemType type)
    {
        // Level 1 goes to index 0 and level 6 to index 5. For a gem, index 6 then shows the gem
        // icon, with the text 5 beside it.
        for (var level = 1; level <= ArcadeMergeGrid.maxlevel; level++) containerInfo[level - 1].Show(MergeBoard.PictureOf(type, level));
        var reward = MergeBoard.Rewards[type];
        containerInfo[^1].ShowIcon(reward.Name);
        textInfoRewardNum.Text = $"{reward.Count}";
        objInfoPage.Active = true;
    }

    void OnCloseInfo() => objInfoPage.Active = false;

    Widget RewardPage() => Group("reward_page",
        new Panel(PanelStyle.Flat(Theme.White.Faded(0.3f)), "mask") { BlocksPointer = true }.Stretch(),
        Rays.Turning(360),
        imgFinalItem = new Picture(null, "final_item").Sized(220)).Stretch().Hidden();

    /// <summary>Shows the finished item for a moment and lets it fly off towards its counter.</summary>
    void Celebrate(ArcadeMergeItemType type, Amount reward)
    {
        objRewardPage.Active = true;
        // One picture serves every celebration, and the last flight left it at a counter at 0.4 of
        // its size, so place and scale are set back.
        imgFinalItem.Show(MergeBoard.PictureOf(type, ArcadeMergeGrid.maxlevel));
        (imgFinalItem.LocalPosition, imgFinalItem.Scale) = (Vector2.Zero, Vector2.One);
        SoundControl.PlaySFX("sfx_ui_win");
        var target = UIVFXManager.Instance.GetPoint(reward.Name);
        // The item stands for one second and flies for one, so the page hides after about two. The
        // shrinking below has the same delay and length to keep in step.
        imgFinalItem.TweenMove(target, FinishedFlightSeconds).SetDelay(ShowFinishedSeconds).SetEase(Ease.InSine)
            .OnComplete(() => objRewardPage.Active = false);
        imgFinalItem.TweenScale(0.4f, FinishedFlightSeconds).SetDelay(ShowFinishedSeconds);
    }
}
