namespace Dunmere.Decoration;

/// <summary>The beauty levels side by side.</summary>
public sealed class ScrollBeauty : ScrollView
{
    /// <summary>Where a slot that is jumped to stands, as a share of the view.</summary>
    const float JumpShare = 0.05f;

    readonly List<SlotBeautyView> slots = [];

    // The room's tutorial counts children: after this margin and the first level, child 2 is the first reward.
    public ScrollBeauty() : base(Axis.Horizontal, Row("Container", 0, Space(1, 1)), "scroll") => Style = Theme.Well;

    public void Init(IReadOnlyList<Beauty> levels)
    {
        if (slots.Count > 0) return;

        slots.AddRange(levels.Select((level, i) =>
            Content.AddChild(new SlotBeautyView(i, level, isLast: i == levels.Count - 1))));
    }

    /// <param name="claims">For each reached level, whether it is claimed.</param>
    /// <param name="fill">The share of the way from the last of them to the next.</param>
    public void ShowProgress(IReadOnlyList<bool> claims, float fill)
    {
        var current = claims.Count - 1;
        foreach (var (i, slot) in slots.Index())
            slot.RefreshView(isReached: i <= current, claims.ElementAtOrDefault(i), i < current ? 1 : i == current ? fill : 0);
    }

    public void JumpToIndex(int index) => ScrollTo(index * SlotBeautyView.Width - JumpShare * ViewLength);

    protected override void OnScrolled()
    {
        foreach (var (i, slot) in slots.Index())
            slot.IsInView = (i + 1) * SlotBeautyView.Width > Offset && i * SlotBeautyView.Width < Offset + ViewLength;
    }
}
