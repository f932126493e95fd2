/*
 * Builds the widget tree of the friendship page: one window with the list, introduce and gift
 * views side by side in it. Layout fills the fields below through assignments nested in the tree
 * expression, so they hold null until it has run. The other half of the class then writes data
 * into those widgets and switches between the three views. The claim, give and cancel buttons get
 * no handler here; theirs are set when data is shown.
 */
namespace Dunmere.Orders;

public sealed partial class UIFriendship
{
    /// <summary>
    /// The list view is 1460 - 104 = 1356 wide. In the introduce view the 320 wide character card
    /// and ContentWidth take 1310 of that, which leaves 46 for the gap.
    /// </summary>
    const float Width = 1460, ViewHeight = 600, ContentWidth = 990;

    /// <summary>The room above the list for the line that says how villagers become friends.</summary>
    const float JoinHeight = 70;

    Label title = null!;
    Widget rectMain = null!, btnBack = null!, objMain = null!, objIntroduce = null!, objGift = null!, topPin = null!;
    RecyclingList<SlotFriendshipViewCol> scroll = null!;

    Picture imgCharacter = null!, imgGift = null!, imgGiftCharacter = null!;
    Label characterName = null!, characterLevel = null!, story = null!, txtName = null!, txtLevel = null!;
    FriendshipRewardSlot[] rewardSlots = [];
    TextButton btnTop = null!, btnGive = null!, btnCancel = null!;
    ItemSlot btnSlot = null!;

    protected override Node Layout()
    {
        // Four lanes of 300 need 1200 of the list's 1356. Its height is 600 - 70 = 530, so that
        // the caption above still fits in ViewHeight.
        rectMain = Kit.Window("main", Width, out title, out btnClose,
            objMain = Column("list", 12,
                Kit.Caption("ui/friendship/join").Named("join").Sized(Width - 160, 0),
                scroll = Kit.List(Axis.Vertical, Width - 104, ViewHeight - JoinHeight, SlotFriendshipViewCol.CellSize,
                    () => new SlotFriendshipViewCol(), lanes: 4).Named("scroll")).Sized(Width - 104, ViewHeight),
            objIntroduce = Introduce(),
            objGift = Gift());
        // The back button hangs on the window and not on the introduce view, so hiding that view
        // does not hide it; ShowOnly switches it separately.
        return rectMain.With(btnBack = Kit.BackButton(CloseIntroduce));
    }

    Widget Introduce()
    {
        rewardSlots = [.. Enumerable.Range(0, RewardSlots).Select(i => new FriendshipRewardSlot(i, ShowIntroduce))];
        var character = Kit.Card("tranCharacter", 320, ViewHeight,
            Column(16,
                imgCharacter = Kit.Image(null, 220),
                characterName = Kit.Text("", Theme.TitleSize).Named("txt_name"),
                FriendshipLevel.Badge(characterLevel = Kit.Outlined("", Theme.TextSize), 96)));
        btnTop = Kit.Button("msg/claim", Tone.Go, width: 340).Named("btn_claim");
        // A tap on the gift picture raises btnTop's own click, so it runs whichever claim handler
        // ShowIntroduce set last.
        var content = Kit.Well("tranContent", ContentWidth, 360,
            Row(Theme.Gap,
                Kit.Tappable("", () => btnTop.Clicked.Invoke(), imgGift = Kit.Image(null, 200), topPin = Kit.Badge())
                    .Sized(220),
                Column(20, story = Kit.Text().Sized(620, 0), btnTop)));
        return Row("introduce", Theme.Gap,
            character,
            Column(Theme.Gap, Row("tranLevel", 18, rewardSlots), content));
    }

    Widget Gift() => Column("gift", Theme.Gap,
        Row(40,
            imgGiftCharacter = Kit.Image(null, 260),
            Column(16,
                txtName = Kit.Text("", Theme.TitleSize),
                FriendshipLevel.Badge(txtLevel = Kit.Outlined("", Theme.TextSize), 96),
                Kit.Caption("ui/friendship/wish").Sized(520, 0),
                btnSlot = Kit.ItemSlot(180).Named("btnSlot"))),
        Row(Theme.Gap,
            btnCancel = Kit.Button("ui/friendship/later", Tone.Plain).Named("btn_cancel"),
            btnGive = Kit.Button("ui/friendship/give", Tone.Go).Named("btn_give")));
}
