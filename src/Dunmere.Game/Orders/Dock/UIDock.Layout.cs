/*
 * Builds the widgets of the dock page and fills the fields that its event handlers use later.
 * Layout puts the faces main, cd and reward side by side in one window with the popup, so a face
 * is chosen by its Active flag alone. The sail, load, search, reset and claim buttons get their
 * actions from the handlers, when an event brings them. The two countdowns write their own labels
 * once a handler gives them a time to follow.
 */
namespace Dunmere.Orders;

public sealed partial class UIDock
{
    const float InfoWidth = 440, FaceWidth = 1100;

    /// <summary>
    /// Made before Layout runs and kept in index order, row after row, which CargoRow and the
    /// handlers both count on.
    /// </summary>
    readonly SlotDockView[] slotList = [.. Enumerable.Range(0, DockSystem.BoxCount).Select(i => new SlotDockView(i))];
    /// <summary>
    /// Indexed by row and filled while CargoRow and RewardIcon build their rows; Refresh needs each
    /// entry to be set.
    /// </summary>
    readonly Widget[] rowFlags = new Widget[DockSystem.RowCount], rewardFlags = new Widget[DockSystem.RowCount];
    Widget main = null!, cd = null!, reward = null!, rows = null!, timer = null!;
    StackPanel window = null!;
    Panel slotPopup = null!;
    Label textFlagNum = null!, textTimer = null!, textNextShip = null!, textPopupNeed = null!, textPopupCoins = null!;
    Label textRewardRows = null!;
    TextButton btnSail = null!, btnLoad = null!;
    Button btnSearch = null!;
    PriceButton btnReset = null!;
    TextButton btnClaim = null!;
    RewardStrip rewardStrip = null!;
    CooldownDisplay timerDockLoading = null!, timerDockCD = null!;

    protected override Node Layout()
    {
        window = Kit.Window("", 1480, out var title, out btnClose,
            main = Row("main", Theme.Gap, rows = Column(18, Enumerable.Range(0, DockSystem.RowCount).Select(CargoRow)), Info()),
            cd = Cooldown(),
            reward = Reward(),
            slotPopup = Popup());
        title.Text = Texts.Get("ui/dock/title");
        window.AddChild(Flags().CentredAt(Anchors.TopLeft, 150, -16));
        timerDockLoading = textTimer.Add(new CooldownDisplay(seconds => textTimer.Text = Utility.GetTimeFormat(seconds)));
        // Each report of the seconds left also prices the reset button anew, so the gems asked for
        // match the time shown.
        timerDockCD = textNextShip.Add(new CooldownDisplay(seconds =>
        {
            textNextShip.Text = Texts.Format("dynamic/next_ship", Utility.GetTimeFormat(seconds));
            btnReset.Show(Currency.Gem, Utility.GetTimeGemByHour(seconds));
        }));
        return window.With(Kit.HelpButton(TriggerTutorial).CentredAt(Anchors.TopRight, -112, -16));
    }

    /// <summary>
    /// Takes the slots from row * RowLength on: with a row length of 3, row 1 would hold slots 3, 4
    /// and 5.
    /// </summary>
    Panel CargoRow(int row) => new Panel(Theme.Tray, $"slot_dockorder_{row + 1}").Padded(new Insets(22, 14)).With(Row(20,
        rowFlags[row] = Flag(),
        Row("order", 16, slotList.Skip(row * DockSystem.RowLength).Take(DockSystem.RowLength))));

    StackPanel Info() => Column("info", 22,
        timer = Kit.Countdown(out textTimer).Named("timer"),
        Kit.Caption("ui/dock/rows", Theme.SmallSize).Set(label => label.MaxWidth = InfoWidth),
        Column("reward", 14, Enumerable.Range(0, DockSystem.RowCount).Select(RewardIcon)),
        btnSail = Kit.Button("ui/dock/sail", Tone.Go, null, 320).Named("btn_sail"))
        .Sized(InfoWidth, 0);

    Panel RewardIcon(int row)
    {
        // RewardsFor(n) covers n rows together, so a card skips as many entries as the rows before
        // it have. With two entries for one row and three for two, the second card would show just
        // the third. This works only while each list begins with the shorter one.
        var items = DockSystem.RewardsFor(row + 1).Skip(row == 0 ? 0 : DockSystem.RewardsFor(row).Length);
        return Kit.Card($"{row + 1}", InfoWidth, 104,
            Row(14, rewardFlags[row] = Flag(), Row(8, items.Select(item => Kit.Icon(Amount.Parse(item).Name, 64)))));
    }

    /// <summary>
    /// Refresh finds the lit picture by the name "on" and switches only that one, so the name must
    /// stay.
    /// </summary>
    static Widget Flag() => Group("flag",
        Kit.Image("dock_flag_off", 64),
        Kit.Image("dock_flag", 64).Named("on")).Sized(64);

    StackPanel Flags() => Row("flags", 6, Kit.Icon("token_dock", 72), textFlagNum = Kit.Outlined("0", Theme.ButtonSize))
        .Styled(Theme.Pill).Padded(new Insets(14, 6, 24, 6));

    StackPanel Cooldown() => Column("cd", Theme.Gap,
        Kit.Image("icon_dock_ship", 260),
        textNextShip = Kit.Text("", Theme.ButtonSize).Named("text_next_ship"),
        Column("main", 12,
            Kit.Caption("ui/dock/hurry", Theme.SmallSize),
            btnReset = Kit.PriceButton(Tone.Gem, null, 300).Named("btn_reset")))
        .Sized(FaceWidth, 0);

    StackPanel Reward() => Column("reward", Theme.Gap,
        textRewardRows = Kit.Text("", Theme.ButtonSize),
        rewardStrip = Kit.RewardStrip(150, 5),
        Column("main", 0, btnClaim = Kit.Button("ui/dock/claim", Tone.Go, null, 320).Named("btn_claim")))
        .Sized(FaceWidth, 0);

    /// <summary>
    /// One popup serves all the boxes: OnSelect moves it to the chosen one and renews its texts and
    /// button actions.
    /// </summary>
    Panel Popup() => new Panel(Theme.Card, "popup_slot").Padded(new Insets(28, 20)).With(Column(14,
        Row("info", 18,
            Column(4, Kit.Caption("ui/dock/held", Theme.TinySize), textPopupNeed = Kit.Text("", Theme.ButtonSize)),
            Column("reward", 4, Kit.Caption("ui/dock/pays", Theme.TinySize),
                Row(4, Kit.Icon(Currency.Coin, 48), textPopupCoins = Kit.Text("", Theme.ButtonSize))),
            btnSearch = Kit.IconButton("bubble_lens", Tone.Info, null, 72).Named("search")),
        btnLoad = Kit.Button("ui/dock/load", Tone.Go, null, 260).Named("btn")))
        .CentredAt(Anchors.Centre);
}
