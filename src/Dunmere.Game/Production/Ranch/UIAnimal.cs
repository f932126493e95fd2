/*
 * Shows the ranch window and passes its clicks to AnimalSystem, which answers with events. Opening
 * builds a card per fodder and asks for the first one's details. One refresh event carries
 * friendship, hunger and the locks; another carries the picked fodder's recipe. The cards are made
 * in fodder order, and their position is the index that both sides use.
 */
using static Dunmere.Engine.Widgets.Layouts;

namespace Dunmere.Production;

/// <summary>The page "animal": a ranch's friendship, its fodders, and what the picked one takes and gives.</summary>
public sealed class UIAnimal : ProductionPage
{
    const float PanelWidth = 800, SlotSize = 130;

    Label title = null!, textLevel = null!, textLock = null!;
    UnitPortrait portrait = null!;
    Picture heart = null!;
    ProgressBar friendship = null!;
    StackPanel fodders = null!, recipe = null!, timer = null!;
    UITextCounter countdown = null!;
    TextButton btnFeed = null!;

    protected override Node Layout()
    {
        var window = Kit.Window("main", 1320, out title, out btnClose,
            Row(Theme.Gap,
                Kit.Tappable("animal", () => AnimalSystem.Instance.OnTouch(portrait.Centre, friendship.Centre),
                    portrait = new UnitPortrait(392, 500),
                    heart = Kit.Icon("heart", 90).At(Anchors.TopRight, -20, -20),
                    timer = Kit.Countdown(out var time).At(Anchors.Bottom, 0, 24)),
                Column(20,
                    Row(20, textLevel = Kit.Text(), friendship = Kit.ProgressBar(480, 44, Tone.Danger)),
                    Kit.Scroll(Axis.Horizontal, PanelWidth, 200, fodders = Row("fodders", 20)),
                    Kit.Card("info", PanelWidth, 216,
                        recipe = Row(12).At(Anchors.Left, 28),
                        textLock = Kit.Caption().Set(label => label.MaxWidth = PanelWidth - 60),
                        btnFeed = Kit.SmallButton("ui/animal/feed", Tone.Go).Named("btn_feed").At(Anchors.Right, -28)))));
        // Added once the tree stands, on the label that Kit.Countdown hands out; RefreshAnimalUI
        // restarts it with the seconds left.
        countdown = time.Add<UITextCounter>();
        return window;
    }

    protected override void Subscribe()
    {
        Listen(EventName.OpenAnimalUI, OpenAnimalUI);
        Listen(EventName.RefreshAnimalUI, RefreshAnimalUI);
        Listen(EventName.RefreshAnimalInfoUI, RefreshAnimalInfoUI);

        // The breeding window is closed by the same name on the other bus.
        EventManager.StartListening(EventName.CloseAnimalUI, Close, this);
    }

    void OpenAnimalUI(EventArgs e)
    {
        title.Text = e.displayName;
        portrait.Show(e.name, null);
        fodders.DestroyChildren();
        fodders.With(e.stringArray.Select((fodder, index) =>
            Kit.Tappable($"fodder_{index}", () => AnimalSystem.Instance.OnFodderInfo(index),
                Kit.Icon(fodder, 120), Kit.Lock(52).At(Anchors.BottomRight, -8, 8)).Styled(Theme.Card).Sized(160)));
        // Hidden until a fodder's details arrive; a ranch without fodders gets none, so its panel
        // stays bare.
        recipe.Active = textLock.Active = btnFeed.Active = false;
        Open(e.functionCloseUI, counters: "");
        // Picks the first fodder by the same path as a click: the system answers with
        // RefreshAnimalInfoUI, which marks the card and fills the panel.
        if (e.stringArray.Length > 0) AnimalSystem.Instance.OnFodderInfo(0);
    }

    /// <summary>
    /// The heart shows while a stroke is accepted, the timer while feeding time is left. The two
    /// flags are independent.
    /// </summary>
    void RefreshAnimalUI(EventArgs e)
    {
        textLevel.Text = Texts.Format("ui/animal/friendship", e.level);
        (friendship.Fill, friendship.Label.Text) = (e.floatValue, e.stringValue);
        (heart.Active, timer.Active) = (e.boolValue, e.intValue > 0);
        countdown.Init(e.intValue);
        countdown.SetDisable(timer);
        // Uses the system's own threshold, so locks and feeding agree: at level 12 the cards 0 and
        // 1 are open, and card 2, which needs 20, stays locked.
        foreach (var (index, fodder) in fodders.Children.Index())
            fodder.Require<Picture>("lock").Active = e.level < AnimalSystem.LevelOf(index);
    }

    /// <summary>
    /// An open fodder shows its recipe and the feed button, a locked one just the text with the
    /// level it needs.
    /// </summary>
    void RefreshAnimalInfoUI(EventArgs e)
    {
        (recipe.Active, btnFeed.Active, textLock.Active) = (e.boolValue, e.boolValue, !e.boolValue);
        textLock.Text = e.stringValue2;
        foreach (var (index, fodder) in fodders.Children.OfType<Button>().Index())
            fodder.Style = index == e.index ? Theme.SelectedCard : Theme.Card;
        // Replaced at each pick, so that the button feeds the fodder shown now and not those
        // looked at before.
        btnFeed.Clicked.Replace(e.function);
        recipe.DestroyChildren();
        // intArray2 holds what is owned and intArray what is needed; ShowNeed takes them in that
        // order.
        recipe.With(e.stringArray.Select((item, index) =>
            Kit.ItemSlot(SlotSize).ShowNeed(item, e.intArray2[index], e.intArray[index])));
        // Appended after the materials, so the row reads from ingredients over the arrow to the
        // product.
        recipe.With(
            Kit.Image("production_makes", 52),
            Kit.ItemSlot(SlotSize).Show(e.stringValue, $"×{e.intValue2}").Named("product").Styled(Theme.SelectedCard));
    }
}
