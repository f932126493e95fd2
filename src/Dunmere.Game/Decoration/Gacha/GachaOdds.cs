/*
 * Builds the hidden page of odds, with one row for each box and one chip for each chance above
 * zero. Page is given the action that closes it, and its owner shows it by setting Active. The
 * percentages are read from GachaBox and CardSystem, so a change there shows here without an edit.
 */
namespace Dunmere.Decoration;

/// <summary>The page that tells how likely each rarity is in each box, from the numbers that the draws use.</summary>
static class GachaOdds
{
    public static Widget Page(Action close)
    {
        var window = Kit.Window("window", 1240, out var title, out var btnClose, GachaBox.All.Select(BoxRow));
        title.Text = Texts.Get("ui/gacha/odds");
        btnClose.Clicked.Bind(close);
        return Group("odds", Kit.Backdrop(close).Guarded(), window).Stretch().Hidden();
    }

    /// <summary>
    /// Chances of zero are dropped: the common box shows 80% and 20%, and no epic chip.
    /// </summary>
    static Panel BoxRow(GachaBox box) => Kit.Well(box.Name, 1130, 140, Row(Theme.Gap,
        Kit.Icon(box.Name, 104),
        Kit.Text(Texts.Get(GameData.GetItem(box.Name).displayName)).Sized(250, 100),
        Row(16, Chances(box).Where(chance => chance.Percent > 0).Select(Chip)).Aligned(Anchors.Left).Sized(680, 100)));

    /// <summary>
    /// The card box has no rarity percentages of its own and would read as 100% common, so its
    /// chances come from CardSystem.
    /// </summary>
    static (string Key, int Percent, PanelStyle Style)[] Chances(GachaBox box) => box == GachaBox.Cards
        ? [("normal", 100 - CardSystem.GoldPercent, Theme.InfoCard), ("gold", CardSystem.GoldPercent, Theme.SelectedCard)]
        :
        [
            ("common", box.CommonPercent, Theme.DoneCard), ("rare", box.RarePercent, Theme.InfoCard),
            ("epic", box.EpicPercent, Theme.GemCard),
        ];

    static Panel Chip((string Key, int Percent, PanelStyle Style) chance) => new Panel(chance.Style).Sized(214, 100)
        .With(Column(0, Kit.Caption("ui/gacha/rarity/" + chance.Key, Theme.SmallSize), Kit.Text($"{chance.Percent}%")));
}
