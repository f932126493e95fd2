/*
 * Mirrors the state of the board in tile views: the rules change the board first, then a Show
 * method starts the flights and Refresh brings covers, overlays and drawing order into line. Deal
 * must come before any Show method, as it sets the board and the placement. The views dictionary
 * ties tiles to their widgets and loses a matched triple at once, while Remove holds on to the
 * widgets until they have landed. Delayed layouts of the tray read board.Tray when they fire, so
 * they take later moves into account.
 */
namespace Dunmere.Minigames;

/// <summary>Shows a <see cref="TileBoard"/>: its tiles, the tray and the buffer row, and all that flies between them.</summary>
public sealed partial class BoardView
{
    /// <summary>
    /// CloseGapSeconds equals the longest flight that MatchTileView.FlyToTray allows, so what waits
    /// for it starts once the last tile is down.
    /// </summary>
    const float StaggerSeconds = 0.3f, CloseGapSeconds = 0.5f, MagnetFlightSeconds = 0.5f, BufferPileStep = 10;

    readonly Dictionary<MatchTile, MatchTileView> views = [];
    readonly int[] pictures = [.. Enumerable.Range(1, LevelFileData.MostKinds)];

    TileBoard board = null!;
    BoardPlacement placement = null!;

    public event Action<MatchTile>? Pressed, Tapped;

    public MatchTileView Of(MatchTile tile) => views[tile];

    /// <summary>What must be clicked to take a tile: the tile itself, or its slot of the buffer row.</summary>
    public Widget TargetOf(MatchTile tile) =>
        board.IsOnBoard(tile) ? Of(tile) : bufferSlots[BufferIndexOf(tile) % bufferSlots.Length];

    public void Deal(TileBoard dealt)
    {
        (board, placement) = (dealt, new BoardPlacement(dealt.Level));
        Dice.Cosmetic.Shuffle(pictures);
        Refresh();
    }

    public void Clear()
    {
        // Routines stop first: one that fired after views was emptied would look up a tile that is
        // gone, and Of would throw.
        tileGroup.StopRoutines();
        tileGroup.DestroyChildren();
        effects.DestroyChildren();
        views.Clear();
        bufferRow.Alpha = 0;
    }

    public void Show(TileMove move)
    {
        SoundControl.PlaySFX("sfx_drop_generic");
        // The order counts: the flights need the views that Remove drops, and Remove waits on
        // HasLanded, which stays true until a flight has begun.
        LayOutTray(move.Row);
        LayOutBuffer();
        Refresh();
        if (move.Matched.Count == 0) return;

        Remove(move.Matched).Forget();
        tileGroup.After(CloseGapSeconds, () => LayOutTray(board.Tray));
    }

    /// <summary>The tiles of the tray shudder once the last has landed.</summary>
    public void ShowFullTray() => tileGroup.After(CloseGapSeconds, () =>
    {
        SoundControl.PlaySFX("sfx_ui_tilematch_full");
        foreach (var tile in board.Tray) Of(tile).Shudder();
    });

    public void ShowUndo(MatchTile tile)
    {
        SoundControl.PlaySFX("sfx_ui_tilematch_undo");
        // A tile undone into the buffer instead gets its flight from LayOutBuffer below.
        if (board.IsOnBoard(tile)) Of(tile).FlyToOriginLocation();
        LayOutTray(board.Tray);
        LayOutBuffer();
        Refresh();
    }

    /// <summary>Sends tiles to the buffer row one after another.</summary>
    public void ShowSetAside(IReadOnlyList<MatchTile> tiles)
    {
        // Three tiles set out at 0, 0.3 and 0.6 seconds, and the tray closes up at 0.9.
        foreach (var (turn, tile) in tiles.Index())
        {
            FlyToBuffer(tile, turn * StaggerSeconds);
            tileGroup.After(turn * StaggerSeconds, () => SoundControl.PlaySFX("sfx_pickup"));
        }
        tileGroup.After(tiles.Count * StaggerSeconds, () => LayOutTray(board.Tray));
        Refresh();
    }

    /// <summary>A magnet flies over the tray and rattles, and the triple gathers under it.</summary>
    public void ShowMagnet(IReadOnlyList<MatchTile> triple, Widget button)
    {
        var point = PointOf(traySlots[2]) + new Vector2(TraySlotSize, 4 * TraySlotSize);
        var magnet = effects.AddChild(Kit.Icon(TileBooster.Magnet.Item, MatchTileView.Side).At(Anchors.Centre));
        magnet.LocalPosition = PointOf(button);
        SoundControl.PlaySFX("sfx_ui_tilematch_magnet");
        // The swing dies away as t runs from 1 to 0. Gather comes 0.8 seconds in, within the one
        // second for which TileMatchGame then takes no taps.
        magnet.Sequence()
            .Append(magnet.TweenLocalMove(point, MagnetFlightSeconds).SetEase(Ease.InSine))
            .Append(magnet.TweenNumber(1, 0, StaggerSeconds, t => magnet.Rotation = 40 * t * MathF.Sin(t * 3 * MathF.Tau)))
            .Call(() => Gather(triple, point))
            .Pause(CloseGapSeconds)
            .Append(magnet.TweenScale(0, 0.2f))
            .OnComplete(magnet.Destroy);
    }

    internal void PlayEffect(string name, Vector2 point) =>
        effects.AddChild(Effects.CreateWidget(name)!.At(Anchors.Centre, point.X, point.Y)).DestroyWhenFinished = true;

    /// <summary>Brings the order of drawing up to date, after a tile has changed its own.</summary>
    internal void Restack()
    {
        // Works from back to front, so a tile that moves leaves those behind it in place. ToList
        // fixes the order beforehand, because setting SiblingIndex changes Children. Tiles of
        // equal order keep their present sequence.
        foreach (var (index, tile) in tileGroup.Children.Cast<MatchTileView>().OrderBy(tile => tile.Order).Index().ToList())
            if (tileGroup.Children[index] != tile) tile.SiblingIndex = index;
    }

    void Gather(IReadOnlyList<MatchTile> triple, Vector2 magnet)
    {
        // The three hang in a column, 104, 208 and 312 below the magnet, and must set out before
        // Remove drops their views.
        foreach (var (index, tile) in triple.Index())
            Of(tile).FlyStraight(magnet - new Vector2(0, (index + 1) * TraySlotSize), TraySlotSize, index, 0);
        Refresh();
        Remove(triple).Forget();
    }

    void Refresh()
    {
        // Missing views are made first so that the next loop covers them too: the whole deal at
        // the start, later the tiles that makers produce.
        foreach (var tile in board.Tiles.Where(tile => !views.ContainsKey(tile))) Create(tile);
        foreach (var (tile, view) in views) view.Refresh(board.IsOnBoard(tile));
        RefreshBufferRow();
        Restack();
    }

    /// <summary>An empty buffer row is out of sight, or it would be taken for a second tray.</summary>
    void RefreshBufferRow()
    {
        bufferRow.KillTweens();
        bufferRow.TweenFade(board.Buffer.Count > 0 ? 1 : 0, StaggerSeconds);
    }

    void Create(MatchTile tile)
    {
        // Kinds index a shuffled list of 1 to 24, so a kind's picture can change from deal to deal
        // while no two kinds share one. Kind 0, a maker, gets no motif.
        var picture = tile.Kind == 0 ? 0 : pictures[tile.Kind - 1];
        var view = views[tile] = tileGroup.AddChild(new MatchTileView(this, tile, picture));
        view.PointerDown += () => Pressed?.Invoke(tile);
        view.Clicked.Bind(() => Tapped?.Invoke(tile));
        view.Init(placement.PointOf(tile.Cell), placement.TileScale);
    }

    async Task Remove(IReadOnlyList<MatchTile> triple)
    {
        // Widgets and outcome are read before the await, as views loses the triple here and the
        // board may have moved on by the time the tiles land.
        var leaving = triple.Select(Of).ToList();
        var isLast = board.State == BoardState.Won;
        foreach (var tile in triple) views.Remove(tile);

        await leaving[0].Until(() => leaving.TrueForAll(view => view.HasLanded));
        SoundControl.PlaySFX("sfx_col_energy");
        leaving.ForEach(view => view.Vanish(0.1f));
        if (isLast) PlayEffect("confeti_win", leaving[1].LocalPosition);
    }

    void LayOutTray(IReadOnlyList<MatchTile> row)
    {
        foreach (var (index, tile) in row.Index()) Of(tile).FlyToTray(PointOf(traySlots[index]), TraySlotSize, index);
    }

    void LayOutBuffer()
    {
        foreach (var tile in board.Buffer) FlyToBuffer(tile, 0);
    }

    void FlyToBuffer(MatchTile tile, float delay)
    {
        var index = BufferIndexOf(tile);
        // Tiles beyond the last slot start another pile: with three slots, index 4 gives pile 1
        // and slot 1, and lies 10 to the right of index 1.
        var (pile, slot) = Math.DivRem(index, bufferSlots.Length);
        Of(tile).FlyStraight(PointOf(bufferSlots[slot]) + new Vector2(BufferPileStep * pile, 0), BufferSlotSize, index, delay);
    }

    /// <summary>
    /// Compares by reference, and gives Buffer.Count, not -1, for a tile that is absent.
    /// </summary>
    int BufferIndexOf(MatchTile tile) => board.Buffer.TakeWhile(other => other != tile).Count();

    /// <summary>
    /// Tiles are anchored to the centre of tileGroup, so this offset is what their LocalPosition
    /// takes.
    /// </summary>
    Vector2 PointOf(Widget widget) => widget.Centre - tileGroup.Centre;
}
