/*
 * Draws one cell of the milestone track, either a milestone with its two rewards or the leading
 * start cell that names the tracks. The constructor builds the parts for both, and Show switches
 * between them by isFirstSlot. Each cell also draws the stretch of bar that leads to the next
 * cell, so progress past a milestone is drawn by that milestone's own cell. Taps on the rewards go
 * to EventMapSystem.OnClaim, which does the checking.
 */
namespace Dunmere.Online;

/// <summary>A milestone of the track: the free reward above, the token count on the bar, the VIP reward below.</summary>
public sealed class SlotEventMapRewardView : Widget
{
    public static readonly Vector2 CellSize = new(230, 520);
    const float Slot = 150;

    readonly Widget main, milestoneObject, milestoneTick, rewardObject, rewardVIPObject, pinReward, pinRewardVIP;
    readonly Widget freeMask, vipMask, trackNames;
    readonly Label textTokenMilestone;
    readonly ProgressBar bar;
    readonly ItemSlot imageReward, imageRewardVIP;

    public SlotEventMapRewardView() : base("cell")
    {
        Size = CellSize;
        // The bar is moved right by half a cell and is 8 units wider than one, so between
        // adjoining cells it runs from this centre to the next with 4 units of overlap at each
        // end. The reward slots lie 87 units in from the top and bottom edges, which leaves a
        // margin of 12.
        this.With(main = Group("main",
            trackNames = Group("tracks", Kit.Caption("ui/eventmap/free", Theme.ButtonSize).CentredAt(Anchors.Top, 0, -Slot / 2 - 12),
                Kit.Outlined(Texts.Get("ui/eventmap/vip"), Theme.ButtonSize, Tone.Gem).CentredAt(Anchors.Bottom, 0, Slot / 2 + 12))
                .Sized(CellSize.X, CellSize.Y),
            rewardObject = Group("reward", imageReward = Kit.ItemSlot(Slot).Named("btn_reward"),
                freeMask = Claimed(), pinReward = Kit.Badge()).Sized(Slot, Slot).CentredAt(Anchors.Top, 0, -Slot / 2 - 12),
            bar = Kit.ProgressBar(CellSize.X + 8, 30, Tone.Accent).CentredAt(Anchors.Centre, CellSize.X / 2, 0),
            milestoneObject = Kit.Icon("token", 92).CentredAt(Anchors.Centre).Named("milestone"),
            milestoneTick = Kit.Tick(56).CentredAt(Anchors.Centre, 30, 30),
            textTokenMilestone = Kit.Outlined("", Theme.TextSize).CentredAt(Anchors.Centre, 0, 60),
            rewardVIPObject = Group("reward_vip", imageRewardVIP = Kit.ItemSlot(Slot).Named("btn_reward_vip"),
                vipMask = Claimed(), pinRewardVIP = Kit.Badge()).Sized(Slot, Slot).CentredAt(Anchors.Bottom, 0, Slot / 2 + 12))
            .Sized(CellSize.X, CellSize.Y));
        bar.Label.Active = false;
    }

    /// <summary>
    /// Builds a new mask for each call, because the free and the VIP reward are claimed
    /// independently.
    /// </summary>
    static Widget Claimed() => Group("mask",
        new Panel(Theme.TrayHollow).Sized(Slot, Slot).CentredAt(Anchors.Centre), Kit.Tick(80).CentredAt(Anchors.Centre)).Sized(Slot, Slot);

    public void Show(ScrollEventMapRewardData row, int index)
    {
        Name = $"cell {index}";
        textTokenMilestone.Text = $"{row.token}";
        textTokenMilestone.Active = row.IsAhead;
        milestoneObject.Active = !row.isFirstSlot;
        milestoneTick.Active = row.isClaimable && !row.isFirstSlot;
        // No cell follows the last milestone, so it has no bar.
        bar.Active = !row.isLastSlot;
        // Cells before the current one are full and the current one shows the part covered. With
        // 25 tokens and milestones 10, 20 and 40, the cell of 20 fills to 0.25 and the one of 10
        // to 1.
        bar.Fill = row.IsAhead || row.isCurrentSlot ? row.fill : 1;
        rewardObject.Active = rewardVIPObject.Active = !row.isFirstSlot;
        trackNames.Active = row.isFirstSlot;
        freeMask.Active = row.isClaimedReward;
        vipMask.Active = row.isClaimedRewardVIP;
        pinReward.Active = row.isClaimable && !row.isClaimedReward;
        pinRewardVIP.Active = row.isClaimable && !row.isClaimedRewardVIP;
        // The start cell has slot −1 and no rewards, so there is nothing to fill or to claim.
        if (row.isFirstSlot) return;

        imageReward.Show(row.rewardName, row.rewardNum);
        imageRewardVIP.Show(row.rewardNameVIP, row.rewardNumVIP);
        // Passes slotID, the milestone's index, and not the cell's index, which is one higher
        // because of the start cell.
        imageReward.Clicked.Replace(() => EventMapSystem.Instance.OnClaim(row.slotID, false));
        imageRewardVIP.Clicked.Replace(() => EventMapSystem.Instance.OnClaim(row.slotID, true));
    }

    public void PopIn()
    {
        // Kills a running tween first, so that a repeated call starts cleanly from 0.3. OutBack
        // swings a little past full size before it settles.
        main.KillTweens();
        main.Scale = new Vector2(0.3f);
        main.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
    }
}
