/*
 * Builds a booster's button and passes itself to the click handler, so that one handler can serve
 * several boosters. The stock label stays empty until Refresh is called, which reads the inventory
 * anew.
 */
namespace Dunmere.Minigames;

/// <summary>A booster's button in the game window, with the player's stock on its child "pin".</summary>
public sealed class BoosterButton : Button
{
    static readonly PanelStyle PinStyle = Theme.CardOf(Theme.Wood, Theme.White, Theme.DeepCream, 28);

    readonly Label stock = Kit.Text("", Theme.SmallSize).Set(label => label.MaxWidth = 48);

    public BoosterButton(TileBooster booster, Action<BoosterButton> onClick) : base("item_" + booster.Name)
    {
        (Booster, Style) = (booster, Theme.Card);
        Clicked.Bind(() => onClick(this));
        this.Sized(156).Sounding().With(Kit.Icon(booster.Item, 116),
            new Panel(PinStyle, "pin").Sized(60, 56).CentredAt(Anchors.BottomRight, -12, 14).With(stock));
    }

    public TileBooster Booster { get; }

    public int Stock => Inventory.Instance.GetItemNum(Booster.Item);

    /// <summary>
    /// Below the booster's FirstLevel the button is inactive, however many the player holds.
    /// </summary>
    public void Refresh() => (stock.Text, Active) = ($"{Stock}", TileMatchSystem.Instance.IsUnlocked(Booster));
}
