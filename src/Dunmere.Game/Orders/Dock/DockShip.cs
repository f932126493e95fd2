namespace Dunmere.Orders;

/// <summary>The cargo ship on the home map's sea: it sails in to the dock, waits at its quay, and sails away.</summary>
public sealed class DockShip
{
    const string Figure = "cargo_ship";
    const float SailSeconds = 5;
    const string Horn = "sfx_ship_horn";

    /// <summary>Cells from the dock building, out on the water beside it.</summary>
    static readonly (int X, int Y) QuayCells = (-6, 1), ArrivalCells = (-5, -8), DepartureCells = (-14, 5);

    readonly WorldNode figure;

    DockShip(WorldNode figure) => this.figure = figure;

    public bool IsShown => figure.Active;

    public Vector2 Position => figure.Position;

    public static DockShip Create(Node parent, Action onSelect)
    {
        var figure = parent.AddChild(Figures.Create(Figure)).Hidden();
        figure.Add<ShipView>().onSelect = onSelect;
        return new DockShip(figure);
    }

    public void Arrive(Action arrived)
    {
        if (!Show(ArrivalCells)) return;

        SoundControl.PlaySFX(Horn);
        figure.TweenMove(Beside(QuayCells), SailSeconds).SetEase(Ease.OutSine).OnComplete(arrived);
    }

    public void Moor() => Show(QuayCells);

    public void Leave(Action left)
    {
        if (!Show(QuayCells)) return;

        figure.TweenMove(Beside(DepartureCells), SailSeconds).SetEase(Ease.OutSine).OnComplete(() =>
        {
            figure.Active = false;
            left();
        });
    }

    /// <summary>A voyage cut short by leaving the map ends nowhere: the dock works out its state when the map opens.</summary>
    public void Hide()
    {
        figure.KillTweens();
        figure.Active = false;
    }

    bool Show((int X, int Y) cells)
    {
        figure.KillTweens();
        figure.Active = DockSystem.GetDockObject() != null;
        if (figure.Active) figure.Position = Beside(cells);
        return figure.Active;
    }

    static Vector2 Beside((int X, int Y) cells)
    {
        var dock = DockSystem.GetDockObject()!;
        return MapSpace.Stand(dock.x + cells.X, dock.y + cells.Y);
    }
}
