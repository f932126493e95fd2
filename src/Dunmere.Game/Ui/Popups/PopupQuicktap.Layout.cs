/*
 * Builds the jackpot window in its resting state, with no countdown text yet and with the timer
 * and the claim button both hidden. Play and OnStop switch those two later, and the big button has
 * no click handler until Play.
 */
namespace Dunmere.Ui;

public sealed partial class PopupQuicktap
{
    readonly List<ItemSlot> milestones = [];

    Picture imgQuickTapChest = null!;
    Label textCombo = null!, textCountdown = null!;
    ProgressBar progress = null!, timer = null!;
    Button btnTap = null!, btnClaim = null!;

    protected override Node Layout() => Window("msg/jackpot/title", 940,
        Group("", progress = Kit.ProgressBar(700, 44, Tone.Gold).CentredAt(Anchors.Centre, -26)).Sized(820, 130),
        textCombo = Kit.Text(Texts.Get("ui/quicktap/hint"), Theme.ButtonSize),
        btnTap = new Button("btn_tap") { Squashes = false }.Sized(820, 400).With(
            Rays.Turning(560),
            imgQuickTapChest = Kit.Image(null, 400).CentredAt(Anchors.Centre, 0, 16),
            textCountdown = Kit.Outlined("", 200).CentredAt(Anchors.Centre)),
        Group("",
            timer = Kit.ProgressBar(560, 52, Tone.Info).Named("timer").Hidden(),
            btnClaim = Kit.Button("msg/claim", Tone.Go, CloseThen(Claim), 360).Named("btn_claim").Hidden())
            .Sized(820, Theme.ButtonHeight));

    /// <summary>
    /// Called from SetData, because the chest is not yet known when Layout runs.
    /// </summary>
    void AddMilestones()
    {
        foreach (var (index, prize) in chest.rewardArgs.Select(Amount.Parse).Index())
        {
            // With 4 prizes the slots sit at 0.25, 0.5, 0.75 and 1, in step with
            // MilestonesReached. The 1f keeps the division from dropping its fraction.
            var place = new Vector2((index + 1f) / chest.rewardArgs.Length, 0.5f);
            var slot = Kit.ItemSlot(104).Show(prize.Name, prize.Count).Styled(Theme.Card);
            milestones.Add(progress.AddChild(slot.CentredAt(place)));
        }
    }
}
