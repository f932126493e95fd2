using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>
/// What the main screen's bars leave clear in a window, measured on the game's own main screen: a late game with every
/// feature open and both trays of the bottom bar unfolded, at home and on a chapter map, in each window a player is
/// likely to play in.
/// </summary>
public sealed class BarCover
{
    /// <summary>The windows that a player is likely to play in; each lays the bars out on its own canvas.</summary>
    public static readonly Vector2[] Windows = [new(1280, 720), new(1920, 1080)];

    /// <summary>The grid, in canvas units, on which the screen is looked at: a point of it stands for the square around it.</summary>
    public const int Step = 10;

    /// <summary>How far from the bars and the edges of the window a unit's foot must come, for a click on it to be sure.</summary>
    const float Margin = 20;

    BarCover(IReadOnlyList<View> views) => Views = views;

    /// <summary>One window: the size of its canvas, and the points of that canvas that are clear of the bars.</summary>
    public sealed record View(Vector2 Window, Vector2 Canvas, IReadOnlyList<Vector2> Clear);

    public IReadOnlyList<View> Views { get; }

    /// <summary>Plays the content as a late game and looks at its bars, in every window.</summary>
    public static BarCover Measure(AssetCatalogue assets)
    {
        using var game = new HeadlessGame(assets: assets) { Prepare = AsALateGame };
        game.Play();
        OpenEveryFeature();
        var covered = Windows.Select(_ => new HashSet<(int, int)>()).ToArray();
        try
        {
            foreach (var map in (string[])[Map.Home, ChapterMap()])
            {
                if (GameData.currentMap != map) game.ChangeMap(map);
                ShowEveryButton(game);
                for (var i = 0; i < Windows.Length; i++) covered[i].UnionWith(CoveredIn(game, Windows[i]));
            }
        }
        finally
        {
            Screen.Resize((int)Windows[0].X, (int)Windows[0].Y);
        }
        return new BarCover([.. Windows.Select((window, i) => Clear(window, covered[i]))]);
    }

    /// <summary>The canvas that a window lays the screen out on.</summary>
    public static Vector2 CanvasOf(Vector2 window) =>
        window / MathF.Min(window.X / Screen.ReferenceSize.X, window.Y / Screen.ReferenceSize.Y);

    static void AsALateGame() => MainStory.Begin(LastQuest());

    /// <summary>Opens every feature, once the home map stands: a save whose shop is open has its house built.</summary>
    static void OpenEveryFeature()
    {
        foreach (var field in typeof(FunctionUnlockArgs).GetFields().Where(field => field.FieldType == typeof(bool)))
            field.SetValue(GameData.functionUnlock, field.Name != nameof(FunctionUnlockArgs.firstGame));
    }

    static IEnumerable<Quest> Story => GameData.allQuest.Values.SelectMany(chain => chain.Values).Where(quest => quest.IsMainQuest);

    static Quest LastQuest() => Story.Last(quest => quest.aciontType != ActionType.None);

    /// <summary>The map of the last quest of the story that is played away from home.</summary>
    static string ChapterMap() => Story.Last(quest => quest.location != Map.Home).location;

    /// <summary>Unfolds the trays and shows every entrance of the right bar, as a running event and its offers do.</summary>
    static void ShowEveryButton(HeadlessGame game)
    {
        ClearTheScreen(game);
        UIMain.Instance.Show();
        game.Run(1);
        var (bottom, right) = (UIBottom.Instance, UIRight.Instance);
        if (bottom.btnUnfoldLeft.Active) bottom.OnUnfoldLeft();
        if (bottom.btnUnfoldRight.Active) bottom.OnUnflodRight();
        foreach (var entrance in (Widget[])[right.btnEvent, right.btnPackEvent, right.btnScoreboard, right.btnPack])
            entrance.Active = true;
        game.Run(1);
    }

    /// <summary>Puts away the scene or the window that a map's first visit may open over the bars.</summary>
    public static void ClearTheScreen(HeadlessGame game)
    {
        for (var tries = 0; tries < 20 && (game.State != GameStates.Normal || !HeadlessHost.CanClick(UIBottom.Instance.inventory)); tries++)
        {
            game.PressEscape();
            game.Run(1);
        }
        if (!HeadlessHost.CanClick(UIBottom.Instance.inventory))
            throw new InvalidOperationException($"The main screen of {GameData.currentMap} stays covered");
    }

    /// <summary>Whether a click at a point of the canvas would land on one of the bars; bubbles held over the map do not count.</summary>
    public static bool IsOnABar(Vector2 point) =>
        WidgetLayers.At(point) is { } widget && widget.GetInParent<Pinned>() == null && IsWithin(widget, UIMain.Instance.Node);

    /// <summary>The points of the grid where a click would land on a bar; bubbles held over the map do not count.</summary>
    static IEnumerable<(int, int)> CoveredIn(HeadlessGame game, Vector2 window)
    {
        Screen.Resize((int)window.X, (int)window.Y);
        game.Run(1);
        return from x in Enumerable.Range(0, (int)(Screen.CanvasSize.X / Step) + 1)
               from y in Enumerable.Range(0, (int)(Screen.CanvasSize.Y / Step) + 1)
               where IsOnABar(new Vector2(x, y) * Step)
               select (x, y);
    }

    static bool IsWithin(Node node, Node ancestor) => node == ancestor || node.Parent is { } parent && IsWithin(parent, ancestor);

    /// <summary>The points of the grid that are a margin away from every covered point and from the window's edges.</summary>
    static View Clear(Vector2 window, HashSet<(int X, int Y)> covered)
    {
        var canvas = CanvasOf(window);
        const int Reach = (int)(Margin / Step);
        var near = covered.SelectMany(point => from dx in Enumerable.Range(-Reach, 2 * Reach + 1)
                                               from dy in Enumerable.Range(-Reach, 2 * Reach + 1)
                                               select (point.X + dx, point.Y + dy)).ToHashSet();
        var clear = from x in Enumerable.Range(Reach, (int)(canvas.X / Step) - 2 * Reach + 1)
                    from y in Enumerable.Range(Reach, (int)(canvas.Y / Step) - 2 * Reach + 1)
                    where !near.Contains((x, y))
                    select new Vector2(x, y) * Step;
        return new View(window, canvas, [.. clear]);
    }
}
