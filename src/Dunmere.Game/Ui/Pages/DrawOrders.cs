namespace Dunmere.Ui;

/// <summary>The drawing orders of the interface's layers, from back to front.</summary>
public static class DrawOrders
{
    public const int World = 10;
    public const int Interface = 100;

    /// <summary>The counters that a page or popup asks to keep in sight.</summary>
    public const int PickedCounters = 110;

    public const int Flyers = 120;

    /// <summary>A scene dims the gains still flying from the quest that led to it.</summary>
    public const int Dialog = 125;
    public const int Tutorial = 130;
    public const int HelpCard = 135;
    public const int Tooltips = 140;
    public const int Landing = 200;
    public const int Opening = 210;
    public const int Transition = 220;
    public const int Messages = 230;
    public const int Loading = 240;

    public static void DrawOver(this Node widget, int order) => ((Widget)widget).DrawOrder = order;
}
