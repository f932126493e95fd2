/*
 * Builds the widgets of the welcome event page and stores those that its event handlers fill
 * later. Layout makes the tabs and task rows, then calls FinalReward, TokenBar and Info for the
 * remaining areas. The gifts are not made here, because their number and places come with the init
 * event.
 */
namespace Dunmere.Progression;

public sealed partial class UIOnboarding
{
    const float ListWidth = 940, ListHeight = 560, BarWidth = 1180, SideWidth = 400;

    readonly List<DayTab> containerTab = [];
    readonly List<SlotOnboardingView> rows = [];
    readonly List<SlotOnboardingChest> chests = [];
    /// <summary>
    /// These stay null until Layout has run, so no handler may use them earlier.
    /// </summary>
    Widget scroll = null!, transHubToken = null!, containerReward = null!, transInfo = null!;
    Button infoMain = null!;
    Label currentCountText = null!, textUnlockDayLeft = null!;
    ProgressBar bar = null!;
    Picture imgFinalReward = null!;
    RewardStrip transContainerInfo = null!;
    UITextCounter timer = null!;

    protected override Node Layout()
    {
        // Tabs take day numbers from 1 to 7, while rows take task indexes from 0 to 4, as OnTab
        // and OnSlotTask expect them.
        containerTab.AddRange(Enumerable.Range(1, OnboardingSystem.DayCount).Select(day => new DayTab(day)));
        rows.AddRange(Enumerable.Range(0, OnboardingSystem.TasksPerDay).Select(i => new SlotOnboardingView(i)));
        var window = Kit.Window("main", 1500, out var title, out btnClose,
            Row("tabs", 14, containerTab),
            Row(24,
                Group("",
                    scroll = Kit.Well("scroll", ListWidth, ListHeight,
                        Column("Container", 10, rows).At(Anchors.Top, 0, -20)),
                    textUnlockDayLeft = Kit.Caption("", Theme.ButtonSize).Named("locked").Hidden()).Sized(ListWidth, ListHeight),
                FinalReward()),
            TokenBar());
        title.Text = Texts.Get("ui/onboarding/title");
        // The info panel stands beside the window in the group rather than inside it, so
        // OnRewardInfo can place it by screen position.
        return Group("", window, transInfo = Info().Hidden()).Stretch();
    }

    /// <summary>
    /// Kit.Countdown hands out its label while the column is being built, so the counter is
    /// attached in Set, once that label exists.
    /// </summary>
    Widget FinalReward() => Column("side", 18,
        Kit.Caption("ui/onboarding/grand_prize").Sized(SideWidth, 0),
        Kit.Well("", SideWidth - 40, 300, Rays.Turning(340), imgFinalReward = Kit.Image(null, 250).CentredAt(Anchors.Centre)),
        Kit.Button("ui/onboarding/claim_final", Tone.Accent, () => OnboardingSystem.Instance.OnFinalReward(), 320)
            .Named("reward"),
        Row(10, Kit.Caption("ui/onboarding/ends_in"), Kit.Countdown(out var time)))
        .Set(_ => timer = time.Add<UITextCounter>());

    /// <summary>
    /// The gift container is as wide as the bar, so a share of BarWidth gives a gift's place on
    /// both. It starts empty and InitUI fills it.
    /// </summary>
    Widget TokenBar() => Row("bar", 28,
        transHubToken = Group("token", Kit.Image("icon_medal_generic", 96),
            currentCountText = Kit.Outlined("", Theme.TextSize).Named("count").CentredAt(Anchors.Bottom, 0, -4)).Sized(100, 100),
        Group("",
            bar = Kit.ProgressBar(BarWidth, 40, Tone.Gold),
            containerReward = Group("container_reward").Sized(BarWidth, 130)).Sized(BarWidth, 130));

    /// <summary>What a gift holds, over it; a click on it, or anything else the window does, puts it away.</summary>
    Widget Info() => infoMain = Kit.Tappable("info", OnCloseRewardInfo, transContainerInfo = Kit.RewardStrip(110, 4))
        .Styled(Theme.Card).Padded(new Insets(24, 20)).Sized(520, 170);
}
