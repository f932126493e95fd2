/*
 * Shows a construction stage from events alone and keeps no copy of the site's data. Layout builds
 * a fixed set of slots, and each opening event refills them and swaps in the callback that pays. A
 * fill event later marks a single slot as paid, without a full refresh.
 */
using static Dunmere.Engine.Widgets.Layouts;

namespace Dunmere.Production;

/// <summary>The page "construct": the materials of the stage that a site or a repair is at.</summary>
public sealed class UIConstruct : ProductionPage
{
    const float OpeningDelay = 0.35f;

    Label title = null!;
    ProgressBar progress = null!;
    UnitPortrait portrait = null!;
    MaterialSlot[] slots = [];
    Action<int>? onFill;

    protected override Node Layout()
    {
        // Each slot keeps its own index but looks up onFill at the moment of the click, so slots
        // built once serve whichever site opened the page last.
        slots = [.. Enumerable.Range(0, ConstructionStage.Slots).Select(index =>
            new MaterialSlot(() => onFill?.Invoke(index), Close).Named($"slot_{index}"))];
        return Kit.Window("main", 1160, out title, out btnClose,
            Row(36,
                portrait = new UnitPortrait(400, 480),
                Column(Theme.Gap,
                    progress = Kit.ProgressBar(618, 48, Tone.Gold),
                    Kit.Caption("ui/construct/gather"),
                    Row("container", Theme.Gap, slots))));
    }

    protected override void Subscribe()
    {
        Listen(EventName.OpenConstructUI, OpenConstructUI);
        Listen(EventName.FillContructUI, FillContructUI);
        Listen(EventName.CloseConstructUI, Close);
    }

    void OpenConstructUI(EventArgs e)
    {
        onFill = e.functionInt;
        title.Text = string.IsNullOrWhiteSpace(e.displayName) ? Texts.Get("ui/construct/title") : Texts.Get(e.displayName);
        // The bar counts finished stages: an intValue of 3 with an intValue2 of 5 shows 2 of 5.
        progress.Show(e.intValue - 1, e.intValue2);
        progress.Label.Text = Texts.Get("ui/construct/stage") + progress.Label.Text;
        portrait.Show(e.name, e.stringValue);
        foreach (var (index, slot) in slots.Index())
        {
            // The length of stringArray decides how many slots show; intArray, intArray2 and
            // boolArray are read at the same index and must be at least as long.
            slot.Active = index < e.stringArray.Length;
            if (!slot.Active) continue;

            slot.ShowOpen(new Amount(e.stringArray[index], e.intArray[index]), e.intArray2[index], acceptsGems: e.boolValue);
            // This has to follow ShowOpen, which clears the tick and sets up the buttons again.
            if (e.boolArray[index]) slot.ShowPaid();
        }

        Open(e.functionCloseUI, Counters(coin: false, gem: true), OpeningDelay);
    }

    void FillContructUI(EventArgs e)
    {
        slots[e.index].ShowPaid();
        slots[e.index].PopTick();
    }
}
