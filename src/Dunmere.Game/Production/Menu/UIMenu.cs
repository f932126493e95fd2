/*
 * Drives the craft menu from events: opening fills the title and the queue, a refresh rebuilds the
 * shelf of recipes, a click on a slot comes back as a slot event, and craft events update the
 * queue and the portrait. The arguments of the opening are kept, because later handlers read them
 * for the kind of unit and the slot callback. An opening therefore has to come before the other
 * events. The info panel's visibility doubles as the sign that a recipe is picked.
 */
namespace Dunmere.Production;

/// <summary>The page "menu": a craft unit's recipes, the picked one's materials, and the queue.</summary>
public sealed partial class UIMenu : ProductionPage
{
    const float OpeningDelay = 0.15f;

    MenuUIArgs args = new();

    /// <summary>Set for the rest of the frame in which the menu closed: one that opens again at once must not blink.</summary>
    bool wasJustShown;

    IEnumerable<RecipeSlot> RecipeSlots => container.Children.OfType<RecipeSlot>();

    /// <summary>Hides the page without telling the <see cref="Menu"/>.</summary>
    public void CloseMenuUI()
    {
        // Read before Close, which would otherwise have hidden the page already and made the flag
        // false.
        wasJustShown = Node.Active;
        UI.Instance.NextFrame().OnCompleted(() => wasJustShown = false);
        queueStrip.SpeedUps.WithdrawFree();
        Close();
    }

    protected override void Subscribe()
    {
        Listen<MenuUIArgs>(EventName.OpenMenuUI, OpenMenuUI);
        Listen<MenuRefreshUIArgs>(EventName.RefreshMenuUI, RefreshMenuUI);
        Listen<MenuSlotUIArgs>(EventName.OnMenuSlotUI, OnSlotMenuUI);
        Listen<MenuUIVFXArgs>(EventName.PlayMenuVFXUI, PlayVfx);
        Listen(EventName.ClouseMenuUI, CloseMenuUI);
        Listen(EventName.RefreshMenuCraftUI, e => RefreshCraftUI(e.stringArray));
        Listen(EventName.RefeshMenuCraftTimerUI, e => queueStrip.ShowTime(e.intValue, e.intValue2));
        Listen(EventName.MenuFirstSpeedUp, e => queueStrip.SpeedUps.OfferFree(e.function));
        Listen(EventName.OnAction, OnAction);
    }

    void OpenMenuUI(MenuUIArgs opening)
    {
        args = opening;
        title.Text = Texts.Format("ui/menu/title", Texts.Get(args.displayName), args.level);
        textPrompt.Text = Texts.Get(args.isField ? "ui/menu/pick_crop" : "ui/menu/pick_recipe");
        menuInfoView.Active = false;
        portrait.Show(args.targetName);
        queueStrip.ShowSlots(args);

        // Crops and recipes are paid for in coins, and hurried with gems.
        var hasPiggyBank = !GameData.userBank.isDisablePiggyGem && GameData.functionUnlock.unlockDailyMap;
        // The extra counter brings its own separator, so TrimStart in the call below drops it
        // should Counters return an empty string.
        var counters = Counters(coin: true, gem: true) + (hasPiggyBank ? "&piggy_gem" : "");
        Open(args.functionCloseUI, counters.TrimStart('&'), wasJustShown ? 0 : OpeningDelay);
    }

    void RefreshMenuUI(MenuRefreshUIArgs unit)
    {
        // Replaced, not added: the refresh can come again while the page is open, and an arrow
        // should run just the newest handler.
        arrowLeft.Clicked.Replace(unit.onArrowLeft);
        arrowRight.Clicked.Replace(unit.onArrowRight);
        (btnIntensify.Active, intensifyPin.Active) = (unit.intenOn, unit.intnePinOn);
        (textIntenLevel.Active, textIntenLevel.Text) = (unit.intenLevel > 0, $"{unit.intenLevel}");
        container.DestroyChildren();
        // The two arrays run in parallel, so productArray needs an entry for each level.
        foreach (var (index, level) in unit.levelArray.Index())
        {
            var levelText = Texts.Format(unit.isWorkshop ? "ui/menu/workshop_level" : "ui/menu/level", level);
            // At unit level 5, a recipe of level 5 is open, one of level 6 is locked and may carry
            // the upgrade hint, and one of level 7 is locked without it.
            var isNext = args.isShowUpgradeHint && level == unit.level + 1;
            var lockText = level > unit.level ? levelText : null;
            // The callback is looked up in args at the click, not when the slot is made; index is
            // zero-based here, while the slot's name counts from 1.
            var slot = new RecipeSlot(unit.productArray[index], lockText, isNext, () => args.onActionSlot?.Invoke(index));
            container.AddChild(slot.Named($"slot{index + 1}"));
        }
    }

    void OnSlotMenuUI(MenuSlotUIArgs recipe)
    {
        HintSystem.Instance.Reset();
        // A click on a locked recipe matches no slot, so it also takes the mark off the one picked
        // before.
        foreach (var (index, slot) in RecipeSlots.Index()) slot.IsPicked = recipe.isProductUnlock && index == recipe.slotID;
        // Hidden first, so that a locked recipe leaves the prompt showing; Init turns the panel on
        // again for an open one.
        menuInfoView.Active = false;
        if (recipe.isProductUnlock) menuInfoView.Init(recipe);
        else if (recipe.isMeetUpgradeCondition) Menu.Instance.OnUpgrade();
        else Toast.Show("tip/complete_the_quest_to_continue");
    }

    void RefreshCraftUI(string[] queue)
    {
        queueStrip.ShowQueue(queue);
        // With the panel hidden, as after planting, no recipe counts as picked and the marks go.
        if (menuInfoView.Active) menuInfoView.Refresh();
        else foreach (var slot in RecipeSlots) slot.IsPicked = false;

        // A field wears the first crop in its queue, so ["wheat", "corn"] gives "normal/wheat"; an
        // empty queue gives the finished skin.
        if (args.isField) portrait.Wear(queue is [var crop, ..] ? $"normal/{crop}" : PuppetViewObject.FinishedSkin);
        portrait.Loop(queue.Length == 0 ? "idle" : args.isField ? "grow" : "work");
    }

    void PlayVfx(MenuUIVFXArgs luck)
    {
        if (!Node.Active) return;

        if (luck.vfxName == MenuUIVFXArgs.Double) UIVFXManager.Instance.PlayUIVFX("ui_intensify_double", Node);
        else if (luck.vfxName == MenuUIVFXArgs.Boost) UIVFXManager.Instance.PlayUIVFX("ui_intensify_boost", queueStrip.First);
    }

    void OnIntensify()
    {
        CloseMenuUI();
        IntensifySystem.Instance.Open();
    }

    void OnAction(EventArgs e)
    {
        // The "or" belongs to the pattern, so the check for an open menu applies to both actions.
        if (e.action is ActionType.StartPlot or ActionType.ExitMap && Menu.Instance.isOpenMenuUI) Menu.Instance.CloseCraftMenu();
    }
}
