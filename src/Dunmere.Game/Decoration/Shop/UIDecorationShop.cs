/*
 * Builds the shop window with two lists in one frame, of which SwitchTo shows one at a time.
 * Events from DecorationShopSystem drive it: Open sends the opening event and then the themes, and
 * a press on an open theme's card makes the system send that theme's decorations. The back button
 * asks for the themes again, which switches the lists back.
 */
namespace Dunmere.Decoration;

/// <summary>The decoration shop: first the themes, then the decorations of the one that was picked.</summary>
public sealed class UIDecorationShop : UIBase
{
    const float ListWidth = 1336, Edge = 20;

    /// <summary>
    /// Each cell has room for a pair of cards and the gap of 16: two theme cards take 632 + 16 +
    /// 632 = 1280 of the 1296 across, two decorations 328 + 16 + 328 = 672 of the 680 down.
    /// </summary>
    static readonly Vector2 themeRow = new(ListWidth - 2 * Edge, 420), decorRow = new(324, 680);

    public readonly UIDecorationInfo info = new();

    PairList<SlotDecorationShopViewCol> themes = null!;
    PairList<SlotDecorationThemeViewCol> decors = null!;
    Button objBtnBack = null!;
    Label title = null!, caption = null!;

    static DecorationShopSystem Shop => DecorationShopSystem.Instance;

    protected override Node Layout() =>
        Kit.Window("main", ListWidth + 104, out title, out btnClose,
            Group("frame", Group("frame_scroll",
                themes = new PairList<SlotDecorationShopViewCol>("scroll_theme", Axis.Vertical, themeRow).Padded(Edge),
                decors = new PairList<SlotDecorationThemeViewCol>("scroll_decor", Axis.Horizontal, decorRow).Padded(Edge)
                    .Sized(ListWidth, decorRow.Y + 2 * Edge))),
            caption = Kit.Caption("ui/shop/hint", Theme.SmallSize),
            objBtnBack = Kit.BackButton(Shop.Refresh));

    protected override void Subscribe()
    {
        Node.AddChild(info);
        Listen<DecorationShopArgs>(EventName.OpenDecorationShopUI, OpenShop);
        Listen<DecorationShopArgs>(EventName.OnRefreshDecorationShopUI, args => ShowThemes(args.dataList));
        Listen<DecorationShopThemeArgs>(EventName.RefreshDecorationShopThemeUI, args => ShowDecors(args.dataList));
        Listen(EventName.OnRefreshDecorationShopActiveUI, themes.RefreshCells);
        Listen(EventName.CloseDecorationShopUI, CloseUI);
        // Sent when a decoration is picked to be carried onto the map, whereas the event above it
        // is the ordinary closing of the shop.
        Listen(EventName.OnDecorationShopKillUI, KillPage);
    }

    void OpenShop(DecorationShopArgs args)
    {
        OpenUI(args.functionCloseUI);
        info.Active = false;
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = Currency.Coin });
    }

    void ShowThemes(List<ScrollDecorationThemeData> list)
    {
        SwitchTo(isThemes: true, "ui/shop/title");
        // More than two themes need a second row, so the list grows from 420 + 40 = 460 to 680 +
        // 40 = 720 and scrolls beyond that.
        themes.Sized(ListWidth, (list.Count > 2 ? decorRow.Y : themeRow.Y) + 2 * Edge);
        // Asks for the theme's state afresh instead of using list[i], so that refilling the cells
        // after a claimed reward shows it as collected.
        themes.ShowPairs(list.Count, (card, i) => card.SetData(Shop.RefreshTheme(list[i].themeName)));
    }

    void ShowDecors(List<ScrollDecorationData> list)
    {
        // Takes the title from the first decoration's theme, so the list must not be empty.
        SwitchTo(isThemes: false, Shop.RefreshTheme(list[0].themeName).displayThemeName);
        decors.ShowPairs(list.Count, (card, i) => card.SetData(list[i]));
    }

    void SwitchTo(bool isThemes, string titleKey)
    {
        themes.Active = caption.Active = isThemes;
        decors.Active = objBtnBack.Active = !isThemes;
        title.Text = Texts.Get(titleKey);
    }
}
