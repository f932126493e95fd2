namespace Dunmere.Orders;

/// <summary>The cargo ship on the home map's sea: it sails in to the dock, waits at its quay, and sails away.</summary>
public sealed class DockShip
{
    const string Figure = "cargo_ship";
    const float SailSeconds = 5;
    const string Horn = "sfx_ship_horn";

    /// <summary>Where the ship sails in from, moors at the end of the home pier, and sails off to, in the world.</summary>
    public static readonly Vector2 Arrival = new(13f, -10.71f), Quay = new(17.72f, -13.43f), Departure = new(22.11f, -16.11f);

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
        if (!Show(Arrival)) return;

        SoundControl.PlaySFX(Horn);
        figure.TweenMove(Quay, SailSeconds).SetEase(Ease.OutSine).OnComplete(arrived);
    }

    public void Moor() => Show(Quay);

    public void Leave(Action left)
    {
        if (!Show(Quay)) return;

        figure.TweenMove(Departure, SailSeconds).SetEase(Ease.OutSine).OnComplete(() =>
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

    bool Show(Vector2 position)
    {
        figure.KillTweens();
        figure.Active = DockSystem.GetDockObject() != null;
        if (figure.Active) figure.Position = position;
        return figure.Active;
    }
}
