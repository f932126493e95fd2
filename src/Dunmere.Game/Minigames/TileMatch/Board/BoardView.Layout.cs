/*
 * Builds the board's fixed widgets and turns pointer events on the buffer slots into the same
 * Pressed and Tapped events that the tiles raise. The slots are made first, as the rows in Parts
 * take them for children. Parts lists tileGroup and effects last, so tiles and effects are drawn
 * over the rows.
 */
namespace Dunmere.Minigames;

public sealed partial class BoardView
{
    const float TraySlotSize = 104, BufferSlotSize = 84;

    static readonly PanelStyle BufferSlotStyle = PanelStyle.Flat(Theme.White.Faded(0.22f), 18);

    readonly Widget tileGroup = Group("tile_group").Stretch(), effects = Group("effects").Stretch();
    readonly Widget bufferRow;
    readonly Widget[] traySlots;
    readonly Button[] bufferSlots;

    /// <param name="extraSlotOffer">Stands in the tray's last slot.</param>
    public BoardView(Widget extraSlotOffer)
    {
        traySlots =
            [.. Enumerable.Range(1, TileBoard.LongTraySize).Select(n => Kit.Well($"slot_{n}", TraySlotSize, TraySlotSize + 8))];
        traySlots[^1].With(extraSlotOffer);
        bufferSlots = [.. Enumerable.Range(0, TileBoard.BufferSlots).Select(BufferSlot)];
        Parts =
        [
            bufferRow = Row("buffer_list", 6, bufferSlots).At(Anchors.Centre, 0, -326),
            Row("match_list", 6, traySlots).Styled(Theme.Tray).Padded(16).At(Anchors.Centre, 0, -452),
            tileGroup,
            effects,
        ];
    }

    /// <summary>
    /// The widgets for the game panel, from back to front. All keep to its middle, whatever the window's shape.
    /// </summary>
    public IReadOnlyList<Widget> Parts { get; }

    Button BufferSlot(int slot)
    {
        // Looks the tile up when the pointer acts, since a slot's tile changes during a game and
        // the board is still unset while the constructor runs. An empty slot does nothing.
        void WithTile(Action<MatchTile>? action)
        {
            if (board.InBufferSlot(slot) is { } tile) action?.Invoke(tile);
        }

        var button = new Button($"slot_{slot + 1}", () => WithTile(Tapped)) { Style = BufferSlotStyle, Squashes = false };
        button.PointerDown += () => WithTile(Pressed);
        button.PointerUp += () => WithTile(tile => Of(tile).OnCancel());
        return button.Sized(BufferSlotSize);
    }
}
