/*
 * Shows the details of one source and offers its reward once enough clears are counted. Init
 * replaces the whole content with the arguments it gets and keeps them, so that OnClaim can name
 * the theme and source. A paid claim makes TravelogueSystem send new details, which bring the
 * panel up to date.
 */
namespace Dunmere.Progression;

/// <summary>The chosen source: its picture and kind, what it drops, and how far it is from paying its gems.</summary>
public sealed class UITravelogueSourcePanelView : Panel
{
    public const float Width = 520, Height = 760;
    const int MostDrops = 4;

    readonly Label textTitle, textProgress;
    readonly ProgressBar barProgress;
    readonly Picture imgTarget, imgSourceType;
    readonly List<ItemSlot> drops = [];
    readonly Widget objBtnClaim, objBar;
    TravelogueSourceInfoArgs args = new();

    public UITravelogueSourcePanelView() : base(Theme.Card, "source")
    {
        Size = new Vector2(Width, Height);
        drops.AddRange(Enumerable.Range(0, MostDrops).Select(_ => Kit.ItemSlot(96)));
        // The "+5" is written out here, while the amount paid comes from
        // TravelogueSystem.SourceReward; the two have to change together.
        AddChild(Column(20,
            Row(10, imgSourceType = Kit.Image(null, 60), textTitle = Kit.Text("", Theme.TextSize).Named("kind")),
            Kit.Well("", 300, 280, imgTarget = Kit.Image(null, 240).Named("target")),
            Kit.Caption("ui/travelogue/drops", Theme.SmallSize),
            Row("drops", 12, drops),
            objBar = Column("progress", 8,
                Kit.Caption("ui/travelogue/clear_to_earn", Theme.SmallSize),
                Row(10, barProgress = Kit.ProgressBar(330, 44), Kit.Icon(Currency.Gem, 56)),
                textProgress = Kit.Text("", Theme.SmallSize).Named("count")),
            objBtnClaim = Kit.PriceButton(Tone.Gem, OnClaim, 300).Show(Currency.Gem, "+5").Named("btn_claim")));
    }

    public void Init(TravelogueSourceInfoArgs args)
    {
        this.args = args;
        foreach (var (i, slot) in drops.Index())
        {
            // Past the end of dropArgs this gives null and the slot is hidden; drops after the
            // fourth are not shown.
            var drop = args.dropArgs.ElementAtOrDefault(i);
            slot.Active = drop != null;
            // Only the part before '^' names the item: "wood^2" shows wood, without an amount.
            if (drop != null) slot.Show(drop.Split('^')[0], "");
        }

        // One lower-case name serves both the picture and the text key; the invariant form keeps
        // it the same under every system language.
        var kind = args.sourceType.ToString().ToLowerInvariant();
        imgTarget.Show(args.targetName);
        imgSourceType.Show("sourcetype_" + kind);
        textTitle.Text = Texts.Get("unit/source/" + kind);
        // The cast avoids whole-number division: 3 of 10 fills 0.3. More clears than needed stop
        // at 1, and a target of 0 counts as full instead of dividing by zero.
        barProgress.Fill = args.targetNum > 0 ? Math.Min(1, args.doneNum / (float)args.targetNum) : 1;
        barProgress.Label.Text = textProgress.Text = $"{args.doneNum}/{args.targetNum}";
        textProgress.Active = false;
        objBar.Active = !args.isClaimable;
        objBtnClaim.Active = args.isClaimable;
    }

    void OnClaim() => TravelogueSystem.Instance.OnClaimSource(args.theme, args.targetName);
}
