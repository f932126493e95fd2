/*
 * Builds one sheet of sample widgets on a root canvas of its own, apart from the game's screens.
 * Sheet sets two windows side by side: Building combines slots, text and a button as a real page
 * might, and Controls gathers tabs, a list, buttons, prices and inputs. The values are fixed
 * samples and the callbacks are empty, so nothing here depends on a player's progress.
 */
namespace Dunmere.Tools;

/// <summary>A sheet of the widget kit's parts.</summary>
public static class KitExhibits
{
    /// <summary>
    /// AddRoot runs before Sheet is evaluated, so the widgets are built when their canvas is
    /// already on the stage.
    /// </summary>
    public static IEnumerable<Exhibit> All =>
        [new("kit", _ => Stage.AddRoot(new Canvas("kit", 1000)).With(Sheet()), IsWindow: false)];

    static Widget Sheet() =>
        new Panel(PanelStyle.Flat(new SKColor(0xff1e9ede))).Stretch().With(Row(gap: 70, Building(), Controls()));

    static StackPanel Building()
    {
        // The number pairs show a slot's three cases: the first number above the second (12, 8),
        // equal to it (6, 6) and below it (80, 150).
        var window = Kit.Window("main", 660, out var title, out _,
            Kit.Text("Gather these to mend the roof"),
            Row(gap: 16, Kit.ItemSlot(172).ShowNeed("wood", 12, 8), Kit.ItemSlot(172).ShowNeed("gem", 6, 6),
                Kit.ItemSlot(172).ShowNeed("coin", 80, 150)),
            Kit.Text("Long lines wrap, and may hold <color=orange>colours</color> and pictures: <sprite=icon_energy> 25",
                Theme.SmallSize).StretchX(),
            Button("Build", Tone.Go));
        title.Text = "Cabin";
        return window;
    }

    static StackPanel Controls()
    {
        // Kept in a variable because it is needed twice: as a child of the window, and again at
        // the end to be filled.
        var list = Kit.List(Axis.Horizontal, 920, 200, new Vector2(150, 156), () => Kit.Card("", 0, 0, Kit.Icon("wood", 110)));
        var window = Kit.Window("controls", 1040, out var title, out _,
            Kit.Tabs(220, _ => { }, "item/coin", "item/gem", "item/energy")
                .Set(tabs => tabs.Buttons[2].With(Kit.Badge().Show(3))),
            list,
            Row(gap: 16, Button("Later", Tone.Accent), Button("Help", Tone.Info), Button("Sell", Tone.Danger),
                Button("Locked", Tone.Go).Set(button => button.Interactable = false)),
            Row(gap: 16, Kit.PriceButton().Show("coin", 1280), Kit.PriceButton(Tone.Gem).Show("gem", 35),
                Kit.IconButton("kit_plus", Tone.Go), Kit.IconButton("kit_arrow", Tone.Gold), Kit.Tick(), Kit.Lock()),
            Row(gap: 32, Kit.ProgressBar(380).Show(3, 5), Kit.Slider(280).Set(slider => slider.Value = 40),
                Kit.Switch("switch", true, _ => { })),
            Row(gap: 24, Kit.TextInput(340).Set(input => input.Placeholder = "Your name"),
                Kit.DropDown(300).Set(choice => choice.Options = ["English"]), Kit.Countdown(out var time)));
        (title.Text, time.Text) = ("The kit", "2m 30s");
        // Twenty cells of 150 need 3000 units in a view 920 wide, so the list is seen overrunning
        // its edge. The callback does nothing, so each cell keeps the card its factory made.
        list.Show(20, (_, _) => { });
        return window;
    }

    /// <summary>
    /// Sets literal text after the button is made, so the sheet's labels need no entries in the
    /// text tables.
    /// </summary>
    static TextButton Button(string text, Tone tone) => Kit.Button("", tone, width: 216).Set(button => button.Text = text);
}
