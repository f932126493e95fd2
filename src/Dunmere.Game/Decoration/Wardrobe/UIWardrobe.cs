/*
 * Shows what WardrobeSystem sends as events and returns the player's choices to it. Opening brings
 * the grid and then the worn outfit, if it is found in the skin table. Pressing a cell leads
 * through Reload to ShowOutfit, which stores shownID for the grid and gives the button its action.
 * A purchase sends the outfit, the grid and last the display of the new outfit, which takes the
 * window's place until it is dismissed.
 */
namespace Dunmere.Decoration;

/// <summary>Mimo before the mirror in the picked outfit, the button that wears or buys it, and all the others.</summary>
public sealed class UIWardrobe : UIBase
{
    const int Columns = 3;
    /// <summary>
    /// ShortList fits one row of cells, 354 high, with 40 to spare; TallList is less than two rows,
    /// 708, so the second is cut off and the list scrolls.
    /// </summary>
    const float StageWidth = 480, StageHeight = 560, ListWidth = 882, ShortList = 394, TallList = 650;

    RecyclingList<SlotWardrobeViewCol> list = null!;
    PuppetWidget preview = null!;
    PriceButton btnWear = null!;
    Widget window = null!, objLock = null!, objTip = null!, objSkin = null!, worn = null!;
    Picture imgReceived = null!;
    Label textName = null!;
    int shownID;

    static WardrobeSystem Wardrobe => WardrobeSystem.Instance;

    /// <summary>
    /// While the new outfit is displayed, the back key only dismisses that and reports the key as
    /// handled; otherwise the base class decides.
    /// </summary>
    public override bool OnBackKey()
    {
        if (!objTip.Active) return base.OnBackKey();

        ShowTip(false);
        return true;
    }

    protected override Node Layout()
    {
        window = Kit.Window("main", StageWidth + ListWidth + 128, out var title, out btnClose,
            Row(Theme.Gap,
                Column(8,
                    new Picture("wardrobe_stage").Sized(StageWidth, StageHeight)
                        .With(preview = new PuppetWidget("preview") { Zoom = 3.7f }.CentredAt(Anchors.Bottom, 0, 84)),
                    textName = Kit.Text("", Theme.ButtonSize).Named("name"),
                    Group("",
                        worn = Row("worn", 8, Kit.Tick(52), Kit.Caption("ui/wardrobe/worn")),
                        btnWear = Kit.PriceButton(width: 320).Named("btn_wear")
                            .With(objLock = Kit.Lock().CentredAt(Anchors.TopRight, -12, -12))).Sized(320, Theme.ButtonHeight)),
                Column(Theme.Gap,
                    Kit.Caption("ui/wardrobe/hint"),
                    list = Kit.List(Axis.Vertical, ListWidth, TallList, SlotWardrobeViewCol.CellSize,
                        () => new SlotWardrobeViewCol(), Columns))));
        title.Text = Texts.Get("ui/wardrobe/title");
        preview.Load(AssetCatalogue.PuppetKey(UserCharacter.Hero))?.Play("idle", loop: true);
        return window;
    }

    protected override void Subscribe()
    {
        objTip = Node.AddChild(ReceivedDisplay());
        Listen<WardrobeArgs>(EventName.OpenWardrobeUI, OpenWardrobeUI);
        Listen<WardrobeArgs>(EventName.OnRefreshWardrobeUI, args => ShowGrid(args.dataList));
        Listen<WardrobeArgs>(EventName.RefreshWardrobeReloadUI, ShowOutfit);
        Listen<WardrobeArgs>(EventName.OnOpenWardrobeTipUI, args => ShowReceived(args.skinName));
        Listen(EventName.CloseWardrobeUI, CloseUI);
    }

    Widget ReceivedDisplay() => Kit.Backdrop(() => ShowTip(false)).Guarded().Named("tip").Hidden().With(
        objSkin = Group("skin", Rays.Turning(460), imgReceived = Kit.Image(null, 260)),
        Kit.Ribbon(out var heading, 560).CentredAt(Anchors.Centre, 0, 390).Set(_ => heading.Text = Texts.Get("ui/wardrobe/new")),
        Kit.Outlined(Texts.Get("ui/wardrobe/continue")).CentredAt(Anchors.Centre, 0, -470));

    void OpenWardrobeUI(WardrobeArgs args)
    {
        OpenUI(args.functionCloseUI);
        ShowTip(false);
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = "coin&gem" });
    }

    /// <summary>
    /// Three outfits fill one row and get the short list; a fourth gets the tall one. Each cell
    /// reads its worn and owned state anew through ActiveRefresh, because Wear sends only the
    /// outfit and no new grid.
    /// </summary>
    void ShowGrid(List<ScrollWardrobeData> rows) => list.Sized(ListWidth, rows.Count > Columns ? TallList : ShortList)
        .Show(rows.Count, (cell, i) => cell.SetData(Wardrobe.ActiveRefresh(rows[i].ID), isShown: rows[i].ID == shownID));

    void ShowOutfit(WardrobeArgs outfit)
    {
        shownID = outfit.ID;
        preview.Puppet?.Skin = outfit.skinName;
        textName.Text = Texts.GetOrSelf(outfit.displayName);
        // Must follow the change of shownID, or the previous card would stay lit.
        list.RefreshCells();

        // A price appears only for an outfit not owned whose season allows a sale. If just the
        // chapter is missing, the price shows together with the lock; if the season forbids it,
        // the lock stands beside the plain wear text.
        var isPriced = !outfit.isBuy && outfit.isUnlockSeason;
        worn.Active = Wardrobe.ActiveRefresh(outfit.ID).isSelect;
        // The worn mark and the button share one place, so exactly one of them is shown.
        btnWear.Active = !worn.Active;
        btnWear.Tone = isPriced && !outfit.isCoin ? Tone.Gem : Tone.Go;
        objLock.Active = !outfit.isBuy && !(outfit.isUnlockSeason && outfit.isUnlockChapter);
        if (isPriced) btnWear.Show(outfit.isCoin ? Currency.Coin : Currency.Gem, outfit.cost);
        else btnWear.Show(null, Texts.Get("ui/wardrobe/wear"));

        // For an outfit not owned this is OnClickWear, which explains a missing season or chapter
        // in a toast, or else tries to buy.
        var action = outfit.isBuy ? Wardrobe.Wear : outfit.onAction;
        // One button serves all outfits, so its handler is replaced; adding another would let a
        // press act on outfits shown earlier as well.
        btnWear.Clicked.Replace(() => action?.Invoke(outfit.ID));
    }

    void ShowReceived(string skinName)
    {
        SoundControl.PlaySFX("sfx_ui_feature_unlock");
        ShowTip(true);
        imgReceived.Show(WardrobeSystem.PictureOf(skinName));
        // Stops any growth still running from an earlier display, which would otherwise work
        // against the new one starting from zero.
        objSkin.KillTweens();
        objSkin.Scale = Vector2.Zero;
        objSkin.TweenScale(2, 2);
    }

    /// <summary>
    /// The window and the display are always switched in opposite directions, so calling this with
    /// false also brings the window back.
    /// </summary>
    void ShowTip(bool isShown) => (objTip.Active, window.Active) = (isShown, !isShown);
}
