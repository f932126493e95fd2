/*
 * Lays out a window with an empty row, which Open refills from the arguments of each open event.
 * Those arguments stay in a field, so that the fix button can invoke the repair they carry. A find
 * button closes the page before it hands its material to HintSystem.
 */
using static Dunmere.Engine.Widgets.Layouts;

namespace Dunmere.Views;

/// <summary>The page "fix": what a broken structure needs for its repair, and where to find it.</summary>
public sealed class UIFix : UIBase
{
    Widget slots = null!;
    FixArgUI? args;

    protected override Node Layout()
    {
        var window = Kit.Window("main", 900, out var title, out btnClose,
            Kit.Caption("ui/fix/gather"),
            slots = Row("slots", Theme.Gap),
            Space(1, 1),
            Kit.Button("ui/fix/fix", Tone.Go, OnFix).Named("btn_fix"));
        title.Text = Texts.Get("ui/fix/title");
        return window;
    }

    protected override void Subscribe()
    {
        Listen<FixArgUI>(EventName.OpenFixUI, Open);
        Listen(EventName.CloseFixUI, () =>
        {
            CloseUI();
            KillCloseListener();
        });
    }

    void Open(FixArgUI opening)
    {
        args = opening;
        OpenUI(args.functionCloseUI);
        // Slots of an earlier opening would otherwise stay beside the new ones.
        slots.DestroyChildren();
        // Levels count from 1 and the array from 0, so level 2 reads entry 1; a level of 0 or
        // beyond the array's length throws.
        slots.With(Amount.ParseList(args.fixMatArray[args.level - 1]).Select(Slot));
    }

    Widget Slot(Amount material, int index) => Column($"slot_{index}", 12,
        Kit.ItemSlot(180).ShowNeed(material.Name, Inventory.Instance.GetItemNum(material.Name), material.Count),
        Kit.SmallButton("ui/fix/find", Tone.Info, () => OnFind(material.Name), width: 160).Named("btn_find"));

    void OnFix() => args?.function?.Invoke();

    void OnFind(string material)
    {
        CloseUI();
        HintSystem.Instance.OnFindFuzzy(material);
    }
}
