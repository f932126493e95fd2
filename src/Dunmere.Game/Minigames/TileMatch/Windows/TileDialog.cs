namespace Dunmere.Minigames;

/// <summary>A small window over a tile-match page, with its own backdrop. It starts hidden.</summary>
public sealed class TileDialog : Widget
{
    public const float TextWidth = 680;

    const float Width = 820;

    public TileDialog(string name, string titleKey, params IEnumerable<Node> content) : base(name)
    {
        Window = Kit.Window("main", Width, out var title, content);
        title.Text = Texts.Get(titleKey);
        this.Stretch().Hidden().With(Mask = Kit.Backdrop(), Window);
        Window.Add<PopIn>();
    }

    public Button Mask { get; }

    public Widget Window { get; }

    /// <summary>What the back key does while this is shown, if it is to stay away from the page.</summary>
    public Action? OnBack { get; private set; }

    public static Label Words(string key = "") => Kit.Caption(key).Named("text").Sized(TextWidth, 0);

    public static Widget Showcase(params IEnumerable<Node> content) => Kit.Well("tool", 360, 240, content);

    public static Widget EnergyPrize(int energy) =>
        Kit.Well("prize", 300, 260, Column(4, Kit.Icon(Currency.Energy, 150), Kit.Text($"+{energy}", Theme.TitleSize)));

    /// <summary>Offers the back key to the front-most of these that is shown.</summary>
    public static bool TryBack(params IEnumerable<TileDialog> dialogs)
    {
        var back = dialogs.LastOrDefault(dialog => dialog.Active)?.OnBack;
        back?.Invoke();
        return back != null;
    }

    public TileDialog Backing(Action back) => this.Set(_ => OnBack = back);

    public TileDialog Closable(Action close) =>
        Backing(close).Set(_ => Window.With(Kit.CloseButton(close).CentredAt(Anchors.TopRight, -22, -16)));

    /// <summary>A click anywhere, also on the window, goes to the mask.</summary>
    public TileDialog TappedAway(Action close)
    {
        Window.With(Kit.Caption("ui/tilematch/tap_to_continue", Theme.SmallSize)).IgnoresPointer = true;
        Mask.Clicked.Bind(close);
        return Backing(Mask.Clicked.Invoke);
    }
}
