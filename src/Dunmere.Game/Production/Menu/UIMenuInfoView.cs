/*
 * Shows what the picked recipe costs and yields, and starts it. Init takes the recipe and builds
 * one slot per need, then Refresh writes the stock into those slots, and can be called alone when
 * just the stock has changed. Both work from Needs, whose order ties a slot to its amount.
 * Crafting leaves the panel open, while planting hides it.
 */
using static Dunmere.Engine.Widgets.Layouts;

namespace Dunmere.Production;

/// <summary>The craft menu's recipe panel: the picked product, what it takes, and the button that starts it.</summary>
public sealed class UIMenuInfoView : Panel
{
    const float ButtonWidth = 250;

    readonly Label textTitle = Kit.Text("", Theme.ButtonSize).Set(label => label.MaxWidth = 400);
    readonly Label textOwnNum = Kit.Caption("", Theme.SmallSize), textCraftTime = Kit.Text("", Theme.TextSize);
    readonly StackPanel groupMat = Row("materials", 12);
    readonly ItemSlot product = Kit.ItemSlot(134).Named("product").Styled(Theme.SelectedCard);
    readonly TextButton btnCraft, btnPlant;
    MenuSlotUIArgs args = new();

    public UIMenuInfoView() : base(Theme.Card, "info")
    {
        btnCraft = Kit.Button("ui/menu/craft", Tone.Go, Menu.Instance.OnProduce, ButtonWidth).Named("btn_craft");
        btnPlant = Kit.Button("ui/menu/plant", Tone.Go, OnPlant, ButtonWidth).Named("btn_plant");
        this.With(
            Row(20, textTitle, textOwnNum).At(Anchors.TopLeft, 32, -18),
            Row(14, groupMat, Kit.Image("production_makes", 56), product).At(Anchors.BottomLeft, 32, 26),
            Column(12, Row(8, Kit.Image("kit_clock", 48), textCraftTime), btnCraft, btnPlant).At(Anchors.BottomRight, -28, 26));
    }

    public void Init(MenuSlotUIArgs recipe)
    {
        (args, Active) = (recipe, true);
        textTitle.Text = Texts.Get(args.displayName);
        textCraftTime.Text = Utility.GetTimeFormat(args.craftTime);
        textCraftTime.Color = args.isGreen ? Theme.Good : Theme.Ink;
        // The inner parentheses are required: without them the colon of the conditional would be
        // read as the start of a format string.
        product.Show(args.targetName, $"×{(args.isFiled ? FieldQueue.Yield : 1)}");
        (btnCraft.Active, btnPlant.Active) = (!args.isFiled, args.isFiled);
        groupMat.DestroyChildren();
        // The slots get just their click handlers here; icons and counts come from Refresh, which
        // must follow.
        groupMat.With(Needs.Select(need => NewMaterialSlot(need.Name)));
        Refresh();
    }

    /// <summary>
    /// Worked out from args at each enumeration, so args has to be set first. Coins come last and
    /// are left out at a cost of zero: two materials and 50 coins make three needs.
    /// </summary>
    IEnumerable<Amount> Needs => Amount.Zip(args.craftMatArray, args.caraftNeedArray)
        .Concat(args.coinCost > 0 ? [new Amount(Currency.Coin, args.coinCost)] : []);

    /// <summary>Shows the player's stock anew.</summary>
    public void Refresh()
    {
        textOwnNum.Text = Texts.Format("ui/menu/owned", Inventory.Instance.GetItemNum(args.targetName));
        // Paired by position; Zip stops at the shorter side, so a change to Needs without new
        // slots would leave needs unshown.
        foreach (var (slot, (item, count)) in groupMat.Children.OfType<ItemSlot>().Zip(Needs))
        {
            var held = Inventory.Instance.GetItemNum(item);
            // Coins show the price alone, red if the player is short: with 30 held and 50 needed,
            // a red 50.
            if (item == Currency.Coin) slot.Show(item, held < count ? $"<color=red>{count}</color>" : $"{count}");
            else slot.ShowNeed(item, held, count);
        }
    }

    static ItemSlot NewMaterialSlot(string item) => Kit.ItemSlot(134)
        .Set(slot => slot.Clicked.Bind(() => HintSystem.Instance.OnItemHint(item, slot, Menu.Instance.CloseCraftMenu)));

    void OnPlant()
    {
        // Hidden before production starts, so that a queue refresh raised by it finds the panel
        // closed and clears the mark on the shelf.
        Active = false;
        Menu.Instance.OnProduce();
    }
}
