using static Dunmere.Engine.Widgets.Layouts;

namespace Dunmere.Production;

/// <summary>A recipe on the craft menu's shelf: its product, or that dimmed behind a lock and the level that opens it.</summary>
public sealed class RecipeSlot : Button
{
    static readonly SKColor LockedTint = new(153, 153, 153);

    readonly Panel highlight = new Panel(Theme.SelectedCard, "highlight").Stretch(-4).Hidden();

    /// <param name="lockText">The level that is needed; null for an open recipe.</param>
    public RecipeSlot(string product, string? lockText, bool hintsAtUpgrade, Action onClick) : base("", onClick)
    {
        var isLocked = lockText != null;
        var image = Kit.Icon(product, isLocked ? 100 : 124).CentredAt(Anchors.Centre, 0, isLocked ? 18 : 0);
        image.Tint = isLocked ? LockedTint : Theme.White;
        this.Sounding().With(Kit.Card("main", 164, 164,
            highlight,
            image,
            Row(2, Kit.Lock(40), Kit.Text(lockText ?? "", Theme.SmallSize)).At(Anchors.Bottom, 0, 12).ShownIf(isLocked)));
        if (hintsAtUpgrade) AddUpgradeHint();
    }

    public bool IsPicked { set => highlight.Active = value; }

    void AddUpgradeHint()
    {
        var hint = Kit.Image("production_upgrade", 60).Named("hint_upgrade").CentredAt(Anchors.TopRight, -22, -30);
        Child("main")!.AddChild(hint).TweenLocalMoveY(-14, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
    }
}
