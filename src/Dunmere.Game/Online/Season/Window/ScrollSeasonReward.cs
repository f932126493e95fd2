/*
 * Turns the parallel arrays of a reward refresh into one row per step and shows them in a
 * horizontal list of recycled cells. Refresh replaces rows first, then has the list bind its cells
 * by index and jump to the requested step.
 */
namespace Dunmere.Online;

/// <summary>One step of the two tracks.</summary>
public sealed record ScrollSeasonRewardData(
    int slotID, int tokenNeeded, int totalReward, bool isReach, Amount reward, Amount rewardVIP, bool isClaimed, bool isClaimedVIP)
{
    /// <summary>
    /// Slots count from 0, so with 30 steps the final one is slot 29.
    /// </summary>
    public bool IsFinal => slotID == totalReward - 1;
}

/// <summary>The steps of the season side by side, the free track above the pass's, ending in the final chest.</summary>
public sealed class ScrollSeasonReward : Panel
{
    const float CellWidth = 240, JumpSeconds = 0.2f;

    readonly RecyclingList<SlotSeasonRewardView> list;
    ScrollSeasonRewardData[] rows = [];

    public ScrollSeasonReward(float width, float height) : base(null, "scroll")
    {
        Size = new Vector2(width, height);
        list = AddChild(Kit.List(Axis.Horizontal, width, height, new Vector2(CellWidth, height - 40),
            () => new SlotSeasonRewardView(CellWidth, height - 40)));
    }

    public IReadOnlyList<ScrollSeasonRewardData> Rows => rows;

    public IEnumerable<SlotSeasonRewardView> Cells => list.Cells;

    public void Refresh(SeasonRewardArgs args)
    {
        // Only the value 1 means claimed; an array shorter than the steps reads as 0, unclaimed.
        bool Flag(int[] claims, int i) => claims.ElementAtOrDefault(i) == 1;
        // The free track sets the number of steps. At 25 tokens a step, step 0 needs none and step
        // 3 needs 75. Where the pass array has no entry, the pass reward falls back to the free
        // one.
        rows = [.. args.rewardArgs.Select((free, i) => new ScrollSeasonRewardData(
            i, i * args.tokenNeeded, args.rewardArgs.Length, args.isReachableArray.ElementAtOrDefault(i),
            Amount.Parse(free), Amount.Parse(args.rewardArgsVIP.ElementAtOrDefault(i) ?? free),
            Flag(args.isClaimedArray, i), Flag(args.isClaimedVIPArray, i)))];
        list.Show(rows.Length, (cell, i) => cell.SetData(rows[i]), keepPosition: true);
        list.JumpTo(args.jumpToIndex, animate: JumpSeconds > 0);
    }
}
