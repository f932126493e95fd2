/*
 * Shows the dishes as a grid beside a panel for the chosen one. Opening rebuilds the grid and
 * hides the panel; KitchenSystem then selects a dish, and the refresh event that follows fills the
 * panel. A click on a dish goes to KitchenSystem and comes back as another such refresh, so the
 * page never changes its selection by itself. Cooking runs the handler that came with the last
 * refresh.
 */
namespace Dunmere.Orders;

/// <summary>The page "kitchen": every dish, and the chosen one with its ingredients and the button that cooks it.</summary>
public sealed class UIKitchen : UIBase
{
    const int Columns = 4;
    const float DishSize = 150;

    static readonly SKColor Locked = new(0xff9a9a9a);

    readonly NeedsRow matList = new(Item.MostDishIngredients, 130, 12);
    GridPanel dishes = null!;
    Widget info = null!, empty = null!, menu = null!;
    Picture image = null!;
    Label textName = null!, textLevel = null!;
    TextButton btnCook = null!;
    string selected = "";
    Action<string>? cook;

    /// <summary>
    /// Closing goes through KitchenSystem, which clears its open flag and sends the event that
    /// leads to Close below.
    /// </summary>
    public override void CloseActivePage() => KitchenSystem.Instance.CloseUI();

    protected override Node Layout()
    {
        // The scroll is 4 * (150 + 16) + 40 = 704 wide, while four cells with three gaps of 16
        // need 648.
        var window = Kit.Window("", 1400, out var title, out btnClose, Row(Theme.Gap,
            menu = Kit.Scroll(Axis.Vertical, 4 * (DishSize + 16) + 40, 640, dishes = Cells("dishes", Columns, 16)),
            Group("",
                    info = Column("info", 18,
                        image = Kit.Icon(null, 170),
                        textName = Kit.Text("", Theme.ButtonSize),
                        textLevel = Kit.Caption("", Theme.SmallSize),
                        matList,
                        btnCook = Kit.Button("ui/kitchen/cook", Tone.Go, OnCook, 320).Named("btn_cook")),
                    empty = Column("empty", Theme.Gap, Kit.Icon("kitchen", 300),
                        Kit.Caption("ui/kitchen/empty").Set(label => label.MaxWidth = 560)))
                .Sized(600, 640)));
        title.Text = Texts.Get("unit/kitchen");
        return window;
    }

    protected override void Subscribe()
    {
        Listen(EventName.OpenKitchenUI, (EventArgs args) => OpenUI(args));
        Listen(EventName.RefreshKitchenUI, (EventArgs args) => RefreshUI(args));
        Listen(EventName.CloseKitchenUI, Close);
    }

    /// <summary>
    /// With no dishes the system selects nothing, so no refresh follows and the empty notice stays.
    /// </summary>
    void OpenUI(EventArgs args)
    {
        OpenUI(args.functionCloseUI);
        dishes.DestroyChildren();
        foreach (var dish in args.stringArray)
        {
            var slot = Kit.ItemSlot(DishSize).Show(dish, "").Named($"dish_{dish}");
            // The tint is set once, as the grid is built. A dish that FindItem does not know keeps
            // its normal colour.
            if (GameData.FindItem(dish) is { } row && KitchenSystem.LockOf(row) != null) slot.Image.Tint = Locked;
            slot.Clicked.Bind(() => KitchenSystem.Instance.OnSelect(dish));
            dishes.AddChild(slot.Sounding());
        }
        (info.Active, empty.Active, menu.Active) = (false, args.stringArray.Length == 0, args.stringArray.Length > 0);
    }

    void RefreshUI(EventArgs args)
    {
        (selected, info.Active, empty.Active) = (args.stringValue, true, false);
        image.ShowIcon(selected);
        textName.Text = Texts.GetOrSelf($"item/{selected}");
        var lockText = GameData.FindItem(selected) is { } dish ? KitchenSystem.LockOf(dish) : null;
        var isLocked = lockText != null;
        textLevel.Text = lockText ?? "";
        textLevel.Active = isLocked;
        // The order is names, then pieces owned, then pieces needed: intArray2 comes before
        // intArray.
        matList.Show(args.stringArray, args.intArray2, args.intArray);
        // IsShort is read after Show so that it speaks for this dish. KitchenSystem.OnClaim checks
        // the lock and the ingredients again before it spends anything.
        btnCook.Grey = isLocked || matList.IsShort;
        foreach (var slot in dishes.Children.OfType<ItemSlot>()) slot.Style = slot.Item == selected ? Theme.SelectedCard : Theme.Well;
        cook = args.functionString;
    }

    /// <summary>
    /// Does nothing before the first refresh, while cook is null. After a dish is cooked,
    /// KitchenSystem selects it again, and that refresh brings the new ingredient counts.
    /// </summary>
    void OnCook() => cook?.Invoke(selected);

    void Close()
    {
        KillCloseListener();
        CloseUI();
    }
}
