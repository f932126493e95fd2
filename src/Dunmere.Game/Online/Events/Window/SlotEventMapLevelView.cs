/*
 * Draws one level as a tappable stone in the level list of UIEventMap. The constructor builds the
 * parts once, and Show then fills them from a row and may be called again with another one, so it
 * sets each part's visibility for both cases. A tap goes to EventMapSystem with the row's level.
 */
namespace Dunmere.Online;

/// <summary>A level of the first layout: a round stepping stone, with the crown over the latest one.</summary>
public sealed class SlotEventMapLevelView : Button
{
    public static readonly Vector2 CellSize = new(220, 420);

    /// <summary>
    /// The crown hangs on the button and not on slot, so the two can be scaled by separate tweens.
    /// </summary>
    readonly Widget slot, objGrey, iconHint, transCrown, highlight;
    readonly Label textLevel;
    readonly Picture hintImage;

    public SlotEventMapLevelView() : base("slot")
    {
        Size = CellSize;
        this.Sounding().With(
            slot = Group("stone",
                highlight = Kit.Image("eventmap_glow", 260).CentredAt(Anchors.Centre),
                Kit.Image("eventmap_stone", 200).CentredAt(Anchors.Centre),
                objGrey = Kit.Image("eventmap_stone_locked", 200).CentredAt(Anchors.Centre).Named("grey"),
                textLevel = Kit.Outlined("", Theme.HugeSize).CentredAt(Anchors.Centre, 0, 10),
                iconHint = Kit.Well("hint", 90, 90, hintImage = Kit.Icon(null, 72)).CentredAt(Anchors.Centre, 0, -130))
                .Sized(220, 220).CentredAt(Anchors.Centre, 0, -20),
            transCrown = Kit.Icon("crown", 110).CentredAt(Anchors.Centre, 0, 130).Named("crown"));
    }

    public void Show(ScrollEventMapLevelData row)
    {
        Name = $"slot {row.slotID}";
        // Level ids count from zero, so level 0 reads "1".
        textLevel.Text = $"{row.levelID + 1}";
        textLevel.Active = row.isUnlock;
        objGrey.Active = !row.isUnlock;
        iconHint.Active = row.iconName != "";
        if (row.iconName != "") hintImage.ShowIcon(row.iconName);
        transCrown.Active = highlight.Active = row.isLatestLevel;
        // Replaces the former handler, so that a cell shown again with another row does not also
        // open its old level.
        Clicked.Replace(() => EventMapSystem.Instance.OnOpenEventMap(row.levelID));

        // A tween still running from an earlier Show would go on writing the scale, so it is
        // killed before the scale is reset to zero.
        slot.KillTweens();
        slot.Scale = Vector2.Zero;
        slot.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
        if (!row.isLatestLevel) return;
        transCrown.KillTweens();
        transCrown.Scale = Vector2.Zero;
        transCrown.TweenScale(1, 0.3f);
        // The glow fades from 0.8 to 0 and back without end, so the old loop has to be stopped
        // before another starts.
        highlight.KillTweens();
        highlight.Alpha = 0.8f;
        highlight.TweenFade(0, 1).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
    }
}
