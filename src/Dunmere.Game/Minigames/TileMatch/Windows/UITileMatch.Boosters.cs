/*
 * Handles the boosters during a game: using one from stock, buying one when the stock is empty,
 * and presenting what a lesson unlocks. A click arrives in OnUseItem, which uses the booster,
 * shakes its button or opens the offer. A purchase and a booster's introduction both end in Grant,
 * which stores the item and sends a flyer to the button. The dialogs pause the game through Ask or
 * Offer, and Resume lifts the pause.
 */
namespace Dunmere.Minigames;

public sealed partial class UITileMatch
{
    void RefreshItemUI()
    {
        foreach (var button in boosterButtons) button.Refresh();
    }

    void OnUseItem(BoosterButton button)
    {
        var booster = button.Booster;
        // An empty stock leads to the offer even when the booster could not be used now.
        // CheckCanUse comes before UseItem, so a refused use costs no item.
        if (button.Stock <= 0) OfferBooster(button);
        else if (!game.CheckCanUse(booster)) button.TweenShake(0.5f, 10);
        else if (Inventory.Instance.UseItem(booster.Item, 1))
        {
            game.Use(booster, button);
            RefreshItemUI();
        }
    }

    void OfferBooster(BoosterButton button)
    {
        offeredBooster.Show(button.Booster);
        // The handler is replaced for each offer, because it captures the button whose booster is
        // being sold.
        btnBuyItem.Clicked.Replace(() => Pay(() =>
        {
            Resume(confirmPanel);
            Grant(button, offeredBooster.Icon);
        }));
        Offer(confirmPanel);
    }

    void Grant(BoosterButton button, Widget from)
    {
        // The item is owned before the flyer starts; RefreshItemUI goes along as its callback.
        Inventory.Instance.Add(button.Booster.Item, 1);
        UIVFXManager.Instance.PlayFlyerToTargetFX(
            button.Booster.Item, from.Centre, button.Centre, FlyerSeconds, 0, RefreshItemUI);
    }

    void OnItemUnlock(TileMatchArgs args)
    {
        var lesson = TileLesson.Of(args.tutorialIndex)!;
        SoundControl.PlaySFX("sfx_ui_feature_unlock");
        if (lesson.Booster is { } booster) IntroduceBooster(booster);
        else IntroduceSpecial(SpecialLook.Of(lesson.Special)!);
    }

    /// <summary>The lesson on undoing has to wait for a first move, so the board starts that one.</summary>
    void IntroduceBooster(TileBooster booster)
    {
        unlockedBooster.Show(booster);
        itemUnlockPanel.Mask.Clicked.Replace(() =>
        {
            Grant(boosterButtons.First(button => button.Booster == booster), unlockedBooster.Icon);
            if (booster == TileBooster.Buffer) game.StartTutorialUI();
            else if (booster == TileBooster.Magnet) game.StartTutorialForceMove();
        });
        Ask(itemUnlockPanel);
    }

    void IntroduceSpecial(SpecialLook look)
    {
        specialPicture.Show(look.Picture());
        specialWords.Text = Texts.Get(look.HintKey);
        functionUnlockPanel.Mask.Clicked.Replace(game.StartTutorialForceMove);
        Ask(functionUnlockPanel);
    }

    /// <summary>A booster's icon, name and use, for a dialog.</summary>
    sealed class BoosterCard
    {
        readonly Label name = Kit.Text("", Theme.ButtonSize).Named("name"), words = TileDialog.Words();

        public Picture Icon { get; } = Kit.Icon(null, 180);

        public Node[] Parts() => [TileDialog.Showcase(Icon), name, words];

        public void Show(TileBooster booster)
        {
            Icon.ShowIcon(booster.Item);
            (name.Text, words.Text) = (Texts.Get("item/" + booster.Item), Texts.Get("ui/tilematch/about_" + booster.Name));
        }
    }
}
