/*
 * Shows a processor's window: cards for the items that fill it, and in the middle either the fill
 * bar or the cooldown. Opening rebuilds the cards, and the refresh that follows supplies stock,
 * fill and rest. A click on a card remembers where it was and calls the fill callback; the fill
 * event then sends that item flying to the portrait. The timer event updates just the cooldown
 * text and the speed-up buttons.
 */
using static Dunmere.Engine.Widgets.Layouts;

namespace Dunmere.Production;

/// <summary>The page "processor": the items that fill a processor, its bar or its rest, and what a full bar pays.</summary>
public sealed class UIProcessor : ProductionPage
{
    const float BarWidth = 560;

    Label title = null!, textCooldown = null!;
    UnitPortrait portrait = null!;
    ItemSlot product = null!;
    ProgressBar bar = null!;
    Widget barTrans = null!, cdTrans = null!;
    StackPanel container = null!;
    SpeedUpButtons speedUps = null!;

    /// <summary>The item that was clicked last, and where.</summary>
    (string item, Vector2 point) lastPicked;

    /// <summary>
    /// The bar and the cooldown sit in one group and take the same place; RefreshProcessorUI shows
    /// one of them at a time.
    /// </summary>
    protected override Node Layout() =>
        Kit.Window("main", 1240, out title, out btnClose,
            Row(Theme.Gap,
                portrait = new UnitPortrait(280, 330),
                Group("bar",
                    barTrans = Column("fill", 20,
                        Kit.Caption("ui/processor/fill"),
                        bar = Kit.ProgressBar(BarWidth, 64, Tone.Accent)),
                    cdTrans = Column("cd", 20,
                        Row(10, Kit.Image("kit_clock", 56), textCooldown = Kit.Text("", Theme.ButtonSize)),
                        speedUps = new SpeedUpButtons("btn_cooldown", "btn_free_cooldown", 220, 88))).Sized(BarWidth, 0),
                Kit.Image("production_makes", 52),
                product = Kit.ItemSlot(150).Named("product").Styled(Theme.SelectedCard)),
            Kit.Well("menu", 1136, 280, container = Row("container", Theme.Gap)));

    protected override void Subscribe()
    {
        Listen(EventName.OpenProcessorUI, OpenProcessorUI);
        Listen(EventName.RefreshProcessorUI, RefreshProcessorUI);
        Listen(EventName.RefeshMenuProcessorTimerUI, RefeshMenuProcessorTimerUI);
        Listen(EventName.ProcessorFirstSpeedUp, e => speedUps.OfferFree(e.function));
        Listen(EventName.FillProcessorFX, OnFillProcessorFX);
        Listen(EventName.CloseProcessorUI, Close);
    }

    void OpenProcessorUI(EventArgs e)
    {
        title.Text = Texts.Get(e.displayName);
        portrait.Show(e.name);
        product.Show(e.stringValue, $"×{e.intValue}");
        // Takes back a free speed-up offered during an earlier opening, before this unit's own
        // state is shown.
        speedUps.WithdrawFree();
        // The next refresh animates from the current fill, so without this the bar would start at
        // the level of the unit shown before.
        bar.Fill = 0;
        container.DestroyChildren();
        // In this event intArray holds the percent that an item adds; in the refresh event the
        // same field holds the number owned.
        container.With(e.stringArray.Select((item, index) =>
            NewItemCard(item, e.intArray[index], e.functionString).Named($"slot_{index}")));
        Open(e.functionCloseUI, Counters(coin: false, gem: true));
    }

    Button NewItemCard(string item, int percent, Action<string>? onFill)
    {
        var card = Kit.Tappable("", null,
            Column(4,
                Kit.Text($"<color=green>+{percent}%</color>").Named("text_fill"),
                Kit.Icon(item, 120),
                Kit.Text().Named("num")));
        // Bound after the card is made, because the handler needs the card itself for its
        // position.
        card.Clicked.Bind(() =>
        {
            // Stored before the callback: filling raises FillProcessorFX, whose handler reads this
            // pair and would otherwise start from the card clicked before.
            lastPicked = (item, card.Centre);
            onFill?.Invoke(item);
        });
        return card.Styled(Theme.Card).Sized(190, 236);
    }

    void RefreshProcessorUI(EventArgs e)
    {
        // Matched by position, so the counts must come in the order in which the cards were made.
        foreach (var (card, held) in container.Children.Zip(e.intArray))
            card.Require<Label>("num").Text = held > 0 ? $"{held}" : "<color=red>0</color>";

        // intValue2 is the rest that is left: above zero the cooldown replaces the bar and the
        // portrait idles.
        var isResting = e.intValue2 > 0;
        (barTrans.Active, cdTrans.Active) = (!isResting, isResting);
        portrait.Loop(isResting ? "idle" : "work");
        bar.Label.Text = $"{e.intValue}%";
        // Quick clicks can refresh again within 0.3 seconds; the running animation is stopped so
        // that two do not pull at the same fill.
        bar.KillTweens();
        // The cast keeps the fraction: 45 of 100 gives 0.45, where integer division would give 0.
        bar.TweenFill((float)e.intValue / Processor.Full, 0.3f).SetEase(Ease.OutSine);
    }

    void RefeshMenuProcessorTimerUI(EventArgs e)
    {
        textCooldown.Text = Texts.Format("dynamic/reset_in", Utility.GetTimeFormat(e.intValue));
        speedUps.OnSpeedup = e.functionString;
        speedUps.Show(e.intValue);
    }

    void OnFillProcessorFX()
    {
        // The event is raised by a fill whether or not this page is showing, hence the check.
        if (Node.Active) UIVFXManager.Instance.PlayFlyerToTargetFX(lastPicked.item, lastPicked.point, portrait.Centre, 0.5f);
    }
}
