/*
 * Shows the price of one enhancement row and starts its purchase. Init fills the texts, the coin
 * price and one slot per ingot; the button passes no row on, as BuyUpgrade finds it from the open
 * building's current level. Init must therefore be given the row of that same level.
 */
namespace Dunmere.Decoration;

/// <summary>What the next enhancement gives and costs, and the button that buys it.</summary>
public sealed class UIIntensifyTip : Widget
{
    readonly Label textLevel, textGain;
    readonly Widget materials;
    readonly PriceButton price;

    public UIIntensifyTip(float width, float height, Action onClose) : base("tip") =>
        this.Sized(width, height).With(
            Column(Theme.Gap,
                textLevel = Kit.Text("", Theme.TitleSize),
                textGain = Kit.Caption("", Theme.SmallSize).Sized(width - 80, 112),
                materials = Row("materials", Theme.Gap),
                price = Kit.PriceButton(Tone.Go, () => IntensifySystem.Instance.BuyUpgrade(), 320).Named("btn_upgrade")),
            Kit.IconButton("kit_cross", Tone.Plain, onClose, 64).Named("btn_cancel").At(Anchors.TopRight, -16, -16));

    public void Init(ScrollIntensifyData row)
    {
        // Rows count from 0, so row 3 reads as level 4, the level reached by buying it.
        textLevel.Text = Texts.Format("ui/intensify/level", row.level + 1);
        textGain.Text = AttributeLook.Describe(row.intenAttr, 1);
        price.Show(Currency.Coin, row.cost);
        // Init runs each time the tip opens, and the slots of the last row would otherwise pile
        // up.
        materials.DestroyChildren();
        foreach (var (ingot, needed) in row.ingots)
        {
            var slot = Kit.ItemSlot(180).ShowNeed(ingot, Inventory.Instance.GetItemNum(ingot), needed).Named(ingot);
            materials.AddChild(slot).Clicked.Bind(() => ShowSource(ingot));
        }
    }

    static void ShowSource(string ingot)
    {
        HintSystem.Instance.OnFindFuzzy(ingot);
        // Besides closing the page, this opens the building's craft menu again.
        IntensifySystem.Instance.Close();
    }
}
