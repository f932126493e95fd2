namespace Dunmere.Ui;

/// <summary>What the next level of a building or workshop costs and unlocks, and the upgrade itself.</summary>
public sealed class PopupUpgrade : PopupBase
{
    const float SecondsBeforeContinue = 2;

    UnitObject seletedObj = null!;
    string? nextProductName;
    StackPanel window = null!, containerCost = null!, product = null!;

    public override void SetData(PopupArgs args)
    {
        seletedObj = ((PopupUpgradeArgs)args).seletObj;
        if (seletedObj is WorkshopCraftObject workshop)
        {
            var cost = workshop.levelDatas[workshop.level - 1];
            Show(workshop.level, workshop.GetNexLevelUnlockItemName(), Amount.Zip(cost.levelmaterial, cost.levelmaterialNum));
        }
        else if (seletedObj is BuildingObject { building: var row })
        {
            var next = UnitManager.GetBuildingArg(row.name, BuildingPhase.Normal, row.level + 1);
            Show(row.level, next?.product, Amount.Zip(row.material, row.materialNum));
        }
    }

    protected override Node Layout() => window = Window("title/upgrade_to", 860,
        product = Row("product", Theme.Gap),
        Kit.Caption("ui/upgrade/cost"),
        containerCost = Row("cost", Theme.Gap),
        Kit.Button("ui/upgrade/upgrade", Tone.Go, OnUpgrade, 360).Named("btn_upgrade"));

    void Show(int level, string? unlocked, IEnumerable<Amount> cost)
    {
        window.Require<Label>("title").Text = $"{Texts.Get("title/upgrade_to").TrimEnd()} {level + 1}";
        nextProductName = string.IsNullOrEmpty(unlocked) ? null : unlocked;
        product.With(Kit.Icon(seletedObj.unit.name, 200));
        if (nextProductName != null) product.With(Kit.Image("kit_arrow", 56), NewProduct(nextProductName));

        foreach (var (item, needed) in cost)
        {
            var slot = containerCost.AddChild(Kit.ItemSlot().ShowNeed(item, Inventory.Instance.GetItemNum(item), needed));
            slot.Sounding().Clicked.Bind(() => Find(item));
        }
    }

    static Panel NewProduct(string item) => Kit.Card("new_product", 190, 200,
        Column(2, Kit.Icon(item, 124), Kit.Text(Texts.Get("ui/upgrade/new"), Theme.SmallSize))).Styled(Theme.SelectedCard);

    void Find(string item)
    {
        HintSystem.Instance.OnFindFuzzy(item);
        Menu.Instance.CloseCraftMenu();
        OnClose();
    }

    void OnUpgrade()
    {
        switch (seletedObj)
        {
            case WorkshopCraftObject workshop when workshop.CheckUpgradeCost():
                Upgrade(workshop.OnUpgradSpend, workshop.OnUpgrade);
                break;
            case BuildingCraftObject building when building.CheckUpgradeCost():
                Upgrade(building.OnUpgradSpend, building.OnUpgrade);
                break;
            case BuildingCraftObject building:
                building.GemOnUpgradSpend(OnUpgradeUI);
                break;
        }
    }

    void Upgrade(Action spend, Action raiseLevel)
    {
        OnUpgradeUI();
        spend();
        raiseLevel();
        Menu.Instance.CloseCraftMenu();
    }

    void OnUpgradeUI()
    {
        SoundControl.PlaySFX("sfx_ui_upgrade_building");
        if (!IsAlive) return;

        window.Active = false;
        var textContinue = Kit.Outlined(Texts.Get("ui/upgrade/continue"), Theme.ButtonSize).CentredAt(Anchors.Centre, 0, -430)
            .Hidden().Animated(AnimaEnableGameObject.UITransitAnimationType.FadeYoyo);
        var view = Column(Theme.Gap,
            Kit.Ribbon(out var title, 620),
            Group("", Rays.Turning(560), Kit.Icon(seletedObj.unit.name, 380)));
        title.Text = Texts.Get("ui/upgrade/done");
        if (nextProductName != null) view.With(NewProduct(nextProductName));

        var levelup = Node.AddChild(new Button("levelup") { Squashes = false }.Stretch().With(view, textContinue));
        PopIn.Play(view);
        this.After(SecondsBeforeContinue, () =>
        {
            textContinue.Active = true;
            levelup.Clicked.Add(OnClose);
        });
    }
}
