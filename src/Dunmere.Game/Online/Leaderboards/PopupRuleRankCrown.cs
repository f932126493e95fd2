namespace Dunmere.Online;

/// <summary>How crowns are won on the event boards, and what the crown ranks give.</summary>
public sealed class PopupRuleRankCrown : PopupBase
{
    protected override Node Layout() => Window("ui/rank_crown/rule_title", 1000, Column(18,
        Rule("icon_token", "ui/rank_crown/rule_join"),
        Rule("crown_rank_1", "ui/rank_crown/rule_place"),
        Rule("rank_crown_5", "ui/rank_crown/rule_daily")));

    static Widget Rule(string sprite, string key) => Kit.Well("", 920, 130, Row(Theme.Gap,
        Kit.Image(sprite, 96), Kit.Text(Texts.Get(key), Theme.SmallSize).Sized(740, 110)));
}
