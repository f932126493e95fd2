namespace Dunmere.Minigames;

/// <summary>
/// What the arcade's game panels share: the window with its title and close button, the moves and the token button, and a
/// close that saves first. A panel is made anew each time its game opens.
/// </summary>
public abstract class ArcadePanel : Widget
{
    protected const float CellSize = 148;

    /// <summary>Boards of whole cells are large; the panel is drawn smaller to leave the top bar in sight.</summary>
    const float PanelScale = 0.86f;

    protected ArcadePanel(string game, string titleKey, float width) : base(game)
    {
        Window = Kit.Window("main", width, out var title, out var close);
        title.Text = Texts.Get(titleKey);
        close.Clicked.Add(OnClose);
        this.Stretch().With(Kit.Backdrop(), Window);
        Window.Set(window => (window.Scale, window.LocalPosition) = (new Vector2(PanelScale), new Vector2(0, -50)));
    }

    public StackPanel Window { get; }

    protected Label MovesText { get; } = Kit.Text("", Theme.TitleSize).Named("text_moves");

    /// <summary>The counter of moves, and the button that buys more with a token.</summary>
    protected Widget Moves(string key, Action onToken, out Button tokenButton)
    {
        tokenButton = Kit.Button("ui/arcade/use_token", Tone.Gold, onToken, 320).Named("btn_use_token").WithIcon(ArcadeToken.Item);
        return Kit.Well("moves", 320, 200, Column(10, Kit.Caption(key), MovesText));
    }

    /// <summary>Saves, and gives the hub its list back.</summary>
    public virtual void OnClose()
    {
        Shelve();
        ArcadeSystem.Instance.CloseGamePanel();
    }

    /// <summary>Saves and hides the panel, as the page closes around it.</summary>
    public void Shelve()
    {
        Save();
        Active = false;
    }

    /// <summary>What Escape does: an open dialog of the panel goes first.</summary>
    public virtual void OnBack() => OnClose();

    public abstract void Save();

    protected static Vector2 CellCentre(int column, int row, int columns, int rows) =>
        new((column + 0.5f - columns / 2f) * CellSize, (row + 0.5f - rows / 2f) * CellSize);

    /// <summary>A board of alternating cell backgrounds, columns from the left and rows from the bottom.</summary>
    protected static Widget Board(string name, int columns, int rows) =>
        Group(name, from row in Enumerable.Range(0, rows)
                    from column in Enumerable.Range(0, columns)
                    let centre = CellCentre(column, row, columns, rows)
                    select new Panel((row + column) % 2 == 0 ? Theme.Card : Theme.SelectedCard)
                        .Sized(CellSize - 8, CellSize - 8).At(Anchors.Centre, centre.X, centre.Y))
            .Sized(columns * CellSize, rows * CellSize);
}
