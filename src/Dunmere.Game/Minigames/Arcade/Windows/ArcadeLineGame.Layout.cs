/*
 * Builds the line game's widgets and keeps them in step with the board. The constructor runs
 * BuildLayout, which hands the field's press, drag and release to the handlers that drive the
 * chain. Those call back here to mark chips and draw links, and after a cleared chain Fall
 * animates the rows the rules report. A chip picture stays with its cell: its kind changes and it
 * slides, but the array keeps its order.
 */
namespace Dunmere.Minigames;

public sealed partial class ArcadeLineGame
{
    const float ChipSize = 110, BarWidth = 330;

    /// <summary>A bar of one kind: its icon beside a bar with the points written on it.</summary>
    sealed record RewardBar(Picture Icon, ProgressBar Bar)
    {
        public Label Label => Bar.Label;
    }

    readonly Picture[,] chipViews = new Picture[LineBoard.Width, LineBoard.Height];
    /// <summary>
    /// One fewer than the chips in the chain and in the same order, so stepping back a chip removes
    /// the last link.
    /// </summary>
    readonly List<Widget> links = [];
    RewardBar[] bars = [];
    Widget chips = null!, lines = null!;
    TileDialog pageReset = null!;
    Button btnUseToken = null!;

    void BuildLayout()
    {
        chips = Group("chips").Sized(LineBoard.Width * CellSize, LineBoard.Height * CellSize);
        lines = Group("lines").Stretch();
        foreach (var (x, y) in LineBoard.Cells())
        {
            var centre = CellCentre(x, y, LineBoard.Width, LineBoard.Height);
            chipViews[x, y] = chips.AddChild(new Picture(null, $"chip_{x}_{y}").Sized(ChipSize).At(Anchors.Centre, centre.X, centre.Y))
                .With(Kit.Image("arcade_ring", ChipSize * 1.25f).Named("round").Hidden());
        }
        chips.SiblingIndex = 0;
        var field = Board("board", LineBoard.Width, LineBoard.Height).With(lines, chips);
        field.PointerDown += BeginDrag;
        field.Dragged += LinkDrag;
        field.PointerUp += EndDrag;
        lines.SiblingIndex = field.Children.Count - 2;

        // A bar's index is its kind, because both follow the order of LineKind.All; bars[kind]
        // relies on it.
        bars = [.. LineKind.All.Select((kind, index) => new RewardBar(Kit.Icon(kind.Item, 80), Kit.ProgressBar(BarWidth, 44, Tone.Gold)))];
        var awardScoring = Column("awardScoring", 18, bars.Select((bar, kind) =>
            Row($"{kind}", 12, bar.Icon.Named("image"), bar.Bar.Named("fill"))));
        pageReset = new TileDialog("pageReset", "ui/arcade/shuffle",
            TileDialog.Words("ui/arcade/shuffle_text"),
            Kit.PriceButton(Tone.Go, RefreshGame).Show(Currency.Gem, LineBoard.ShufflePrice).Named("btn_shuffle"))
            .Closable(() => pageReset.Active = false);

        Window.With(Row(40, field, Column(24,
            Moves("ui/arcade/moves", OnUseArcadeToken, out btnUseToken),
            btnUseToken,
            Kit.Well("bars", 480, 0, awardScoring).Padded(20),
            Kit.Button("ui/arcade/shuffle", Tone.Info, () => pageReset.Active = true, 280).Named("btn_reset"))));
        AddChild(pageReset);
    }

    /// <summary>
    /// Shows the points that have landed, not the board's own fills, which are ahead while flyers
    /// are on their way.
    /// </summary>
    void ShowBar(int kind) => bars[kind].Bar.Show(shownFills[kind], LineKind.TypeConvertNum(kind));

    void RefreshChips()
    {
        foreach (var (x, y) in LineBoard.Cells())
        {
            LinkLook(x, y, false);
            chipViews[x, y].ShowIcon(LineKind.GetIconName(board.Grid[x, y]));
        }
    }

    void LinkLook(int x, int y, bool isLinked)
    {
        var chip = chipViews[x, y];
        chip.Require<Picture>("round").Active = isLinked;
        Pulse(chip, isLinked);
        // A chip may be linked while it still falls. Pulse has just killed its tweens, so it is
        // put on its cell's centre here.
        chip.LocalPosition = CellCentre(x, y, LineBoard.Width, LineBoard.Height);
    }

    static void Pulse(Widget widget, bool isOn)
    {
        // The pulse loops without end, so it has to be killed, and that can happen at any size
        // between 1 and 1.2; hence the scale is set back too.
        widget.KillTweens();
        widget.Scale = Vector2.One;
        if (isOn) widget.TweenScale(PulseScale, PulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
    }

    void AddLink((int X, int Y) from, (int X, int Y) to)
    {
        var (start, end) = (CellCentre(from.X, from.Y, LineBoard.Width, LineBoard.Height),
            CellCentre(to.X, to.Y, LineBoard.Width, LineBoard.Height));
        var way = end - start;
        var link = lines.AddChild(new Panel(Theme.Button(Tone.Accent), "link").Sized(LinkWidth, way.Length() + LinkWidth)
            .At(Anchors.Centre, (start.X + end.X) / 2, (start.Y + end.Y) / 2));
        // The panel's long side is its height, so a way straight up needs no turn: 90 - 90 = 0. A
        // way to the right gives 0 - 90 = -90.
        link.Rotation = MathF.Atan2(way.Y, way.X) * 180 / MathF.PI - 90;
        links.Add(link);
    }

    void ClearLinks()
    {
        foreach (var link in links) link.Destroy();
        links.Clear();
    }

    /// <summary>The chips that stayed slide down to their new cells, and the new ones drop in from above the board.</summary>
    void Fall(int[,] fallsFrom)
    {
        // Has to come before the slides are set up: it shows the new kinds, but also puts the
        // chips on their cells' centres.
        RefreshChips();
        foreach (var (x, y) in LineBoard.Cells())
        {
            if (fallsFrom[x, y] == y) continue;

            var chip = chipViews[x, y];
            var home = CellCentre(x, y, LineBoard.Width, LineBoard.Height);
            // With only row 1 of a column cleared, row 1 now holds the chip from row 2 and row 4 a
            // new one from row 5, so both start one gap up.
            chip.LocalPosition = home + new Vector2(0, (fallsFrom[x, y] - y) * DropGap);
            chip.TweenLocalMove(home, FallSeconds);
        }
    }
}
