/*
 * Draws one step of the season in a cell that the list reuses for other rows, so SetData sets each
 * part that depends on the row. Both the ordinary column and the final chest are built in the
 * constructor, and SetData shows one of them. Taps go to SeasonSystem with callbacks, and the cell
 * changes its look in those callbacks rather than at the tap. RewardCell draws a single reward and
 * serves both the free and the pass track.
 */
namespace Dunmere.Online;

/// <summary>One step of the season: its free reward, its token need, and the pass's reward; the last is the chest.</summary>
public sealed class SlotSeasonRewardView : Panel
{
    const int TooltipRise = 150;

    readonly Widget objMain, objFinalReward, objLockVIP, objFinalTick, objFinalText, transGap;
    readonly RewardCell normal, vip;
    readonly Panel fill;
    readonly Label textToken;
    readonly Button transChest;
    /// <summary>
    /// Null until the first SetData, which has to run before Claim can read the slot.
    /// </summary>
    ScrollSeasonRewardData data = null!;

    public SlotSeasonRewardView(float width, float height) : base(null, "slot_reward")
    {
        Size = new Vector2(width, height);
        // The reward squares take the smaller of the free width and half the height left beside
        // the 44 high token bar. In a cell of 240 by 460 that is min(210, (460 - 104) / 2) = 178.
        var cell = Math.Min(width - 30, (height - 44 - 60) / 2);
        AddChild(Column(12,
            objMain = Column("main", 14,
                (normal = new RewardCell("normal", cell, () => Claim(isVIP: false))).Slot,
                Group("node",
                    fill = new Panel(Theme.BarFill(Tone.Go), "fill").Sized(width, 44),
                    transGap = Row("gap", 4, Kit.Icon("token_season", 40), textToken = Kit.Outlined("", Theme.SmallSize))
                        .CentredAt(Anchors.Centre, 0, 0)).Sized(width, 44),
                Group("vip",
                    (vip = new RewardCell("vip", cell, () => Claim(isVIP: true))).Slot,
                    objLockVIP = Kit.Lock(56).CentredAt(Anchors.TopLeft, 34, -34)).Sized(cell)),
            objFinalReward = Column("final", 20,
                transChest = Kit.Tappable("chest", OnSlotFinal, Kit.Icon(SeasonSystem.FinalChestName, 200)),
                objFinalText = Kit.Caption("ui/season/final_chest", Theme.SmallSize).Set(label => label.MaxWidth = width - 20),
                objFinalTick = Kit.Tick(90))).CentredAt(Anchors.Centre, 0, 0));
    }

    public ScrollSeasonRewardData Data => data;

    public RewardCell Normal => normal;

    public RewardCell Vip => vip;

    public void SetData(ScrollSeasonRewardData row)
    {
        data = row;
        // The pass is read from SeasonSystem and not from the row, so after a purchase a cell
        // needs another SetData before its lock goes.
        var hasPass = SeasonSystem.Instance.userSeasonData.isVIP;
        objLockVIP.Active = !hasPass;
        (objMain.Active, objFinalReward.Active) = (!row.IsFinal, row.IsFinal);
        (objFinalTick.Active, objFinalText.Active) = (row.isClaimedVIP, !row.isClaimedVIP);

        // A badge needs a reached and unclaimed step; on the pass track it needs the pass as well.
        normal.Show(row.reward, row.isClaimed, row.isReach && !row.isClaimed);
        vip.Show(row.rewardVIP, row.isClaimedVIP, row.isReach && hasPass && !row.isClaimedVIP);
        // A perk shows its percentage in place of a count. This has to follow vip.Show, which
        // hands the count to the same slot.
        if (row.rewardVIP.Name.Contains("perk")) vip.ShowText("+5%");
        textToken.Text = row.tokenNeeded.ToString();
        // The bar's two looks exclude each other: the token need until the step is reached, the
        // fill from then on.
        transGap.Active = !row.isReach;
        fill.Active = row.isReach;
    }

    /// <summary>
    /// The slot and the track together name the reward to claim. The callback draws that reward as
    /// claimed and swaps data for a marked copy, since the record's properties can't be set after
    /// creation.
    /// </summary>
    void Claim(bool isVIP) => SeasonSystem.Instance.OnRewardClaim(data.slotID, isVIP, () =>
    {
        var claimed = isVIP ? vip : normal;
        claimed.Show(isVIP ? data.rewardVIP : data.reward, isClaimed: true, isPinned: false);
        data = isVIP ? data with { isClaimedVIP = true } : data with { isClaimed = true };
    });

    /// <summary>
    /// Hands over two callbacks, and OnFinalReward chooses between them: the first ticks the chest
    /// and hides its caption, the second shows the chest's contents in a tooltip at the button.
    /// Without season data the tooltip's list is empty.
    /// </summary>
    void OnSlotFinal() => SeasonSystem.Instance.OnFinalReward(
        () => (objFinalTick.Active, objFinalText.Active) = (true, false),
        () => TooltipsManager.Instance.OnTooltipsPointerDown(
            [.. SeasonSystem.Instance.seasonData?.finalReward ?? []], transChest, TooltipRise));

    /// <summary>One reward of a step: its icon and count, a badge while it can be claimed, a tick once it was.</summary>
    public sealed class RewardCell
    {
        readonly ItemSlot slot;
        readonly Widget pin, mask, tick;

        public RewardCell(string name, float size, Action onClick)
        {
            slot = Kit.ItemSlot(size).Named(name);
            slot.Clicked.Add(onClick);
            mask = slot.AddChild(new Panel(Theme.Backdrop, "mask").Stretch());
            tick = slot.AddChild(Kit.Tick(80).CentredAt(Anchors.Centre, 0, 0));
            pin = slot.AddChild(Kit.Badge());
        }

        public ItemSlot Slot => slot;

        public bool IsPinned => pin.Active;

        public bool IsClaimed => tick.Active;

        /// <summary>
        /// A claimed reward loses its count and gains mask and tick together. The badge isn't
        /// worked out here, so callers have to pass isPinned as false for a claimed reward.
        /// </summary>
        public void Show(Amount reward, bool isClaimed, bool isPinned)
        {
            slot.Show(reward.Name, isClaimed ? "" : reward.Count.ToString());
            (mask.Active, tick.Active, pin.Active) = (isClaimed, isClaimed, isPinned);
        }

        public void ShowText(string text) => slot.Label.Text = text;
    }
}
