namespace Dunmere.Minigames;

/// <summary>
/// The line game's panel: drag a chain through touching chips of one kind, and their points fly to that kind's bar. The
/// rules have paid and saved by the time the points land.
/// </summary>
public sealed partial class ArcadeLineGame : ArcadePanel
{
    const float FirstFlight = 0.5f, SlowFlight = 0.8f, FallSeconds = 0.5f, DropGap = CellSize;

    /// <summary>Where the flyers' curve passes the middle of the straight way: they swing out and down before rising.</summary>
    static readonly Vector2 FlightBend = new(30, -150);
    const float PulseScale = 1.2f, PulseSeconds = 0.7f, LinkWidth = 20, HitRadius = 0.42f * CellSize;

    LineBoard board = LineBoard.New();

    /// <summary>What each bar shows: the points that have landed, behind the rules while flyers are on their way.</summary>
    readonly Dictionary<int, int> shownFills = [];

    public ArcadeLineGame() : base(ArcadeSystem.LineGame, "ui/arcade/link", 1640)
    {
        Current = this;
        BuildLayout();
    }

    /// <summary>The panel in play, which a new opening replaces.</summary>
    public static ArcadeLineGame? Current { get; private set; }

    public LineBoard Rules => board;

    public void Init()
    {
        board = LineBoard.FromSave(ArcadeSaves.Load<UserArcadeLineData>(ArcadeSaves.Line));
        foreach (var (kind, points) in board.Fills) shownFills[kind] = points;
    }

    public void Open()
    {
        Active = true;
        pageReset.Active = false;
        RefreshChips();
        foreach (var kind in shownFills.Keys) ShowBar(kind);
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = "arcade&gem&energy" });
        Refresh();
    }

    /// <summary>The canvas point over a chip, for a hand that plays.</summary>
    public Vector2 CanvasPointOf(int x, int y) => Vector2.Transform(CellCentre(x, y, LineBoard.Width, LineBoard.Height), chips.Transform);

    public override void Save() => ArcadeSaves.Save(ArcadeSaves.Line, board.ToSave());

    public override void OnBack()
    {
        if (pageReset.Active) pageReset.Active = false;
        else OnClose();
    }

    void Refresh()
    {
        MovesText.Text = $"{board.Moves}";
        Save();
    }

    void BeginDrag()
    {
        if (CellUnderPointer() is not var (x, y)) return;
        if (!board.Begin(x, y))
        {
            Toast.Show("tip/run_out_of_moves");
            return;
        }
        ClearLinks();
        LinkLook(x, y, true);
        Pulse(bars[board.ChainKind].Icon, true);
    }

    void LinkDrag()
    {
        if (board.Chain.Count == 0 || CellUnderPointer() is not var (x, y)) return;

        var last = board.Chain[^1];
        switch (board.Link(x, y))
        {
            case 1:
                AddLink(last, (x, y));
                LinkLook(x, y, true);
                break;
            case -1:
                LinkLook(last.X, last.Y, false);
                links[^1].Destroy();
                links.RemoveAt(links.Count - 1);
                break;
        }
    }

    void EndDrag()
    {
        if (board.Chain.Count == 0) return;

        var kind = board.ChainKind;
        Pulse(bars[kind].Icon, false);
        ClearLinks();
        if (board.End() is not { } chain)
        {
            Toast.Show("tip/link_two_or_more_to_match");
            RefreshChips();
            return;
        }
        SoundControl.PlaySFX("sfx_ui_tilematch_chain");
        var landing = SendFlyers(chain);
        if (chain.Reward is { } reward)
        {
            var from = bars[kind].Icon.Centre;
            Inventory.Instance.GainItem(reward.Name, from.X, from.Y, reward.Count, delay: landing);
        }
        Fall(chain.FallsFrom);
        Refresh();
    }

    /// <summary>One flyer a chip, each a little slower than the one before; each keeps the kind of its own chain.</summary>
    float SendFlyers(LineChain chain)
    {
        var flight = FirstFlight;
        var target = bars[chain.Kind].Icon.Centre;
        foreach (var (x, y) in chain.Chips)
        {
            UIVFXManager.Instance.PlayFlyerAlongCurveFX(LineKind.GetIconName(chain.Kind), CanvasPointOf(x, y), target, FlightBend,
                flight, () => LandPoint(chain.Kind));
            flight += flight <= SlowFlight ? 0.08f : 0.04f;
        }
        return flight;
    }

    void LandPoint(int kind)
    {
        if (!IsAlive) return;

        shownFills[kind] = (shownFills[kind] + 1) % LineKind.TypeConvertNum(kind);
        ShowBar(kind);
        var bar = bars[kind];
        bar.Label.TweenScale(1.3f, 0.1f).OnComplete(() => bar.Label.TweenScale(1, 0.1f));
    }

    void OnUseArcadeToken()
    {
        if (!ArcadeToken.TryUse()) return;

        board.AddMoves(LineBoard.TokenMoves);
        Refresh();
        UIVFXManager.Instance.PlayFlyerToTargetFX(ArcadeToken.Item, UIVFXManager.Instance.GetPoint(ArcadeToken.Item),
            MovesText.Centre, 1);
    }

    void RefreshGame()
    {
        pageReset.Active = false;
        if (!UserProfileManager.Instance.SpendGem(LineBoard.ShufflePrice, "arcade", "shuffle_line_game")) return;

        board.Shuffle();
        RefreshChips();
        Save();
    }

    (int X, int Y)? CellUnderPointer()
    {
        var point = chips.ToLocal(Pointer.Position);
        foreach (var (x, y) in LineBoard.Cells())
            if (Vector2.Distance(point, CellCentre(x, y, LineBoard.Width, LineBoard.Height)) < HitRadius) return (x, y);
        return null;
    }
}
