/*
 * Shows one set as a cell of a recycling list, so the same cell can serve different sets in turn.
 * The constructor builds the parts once, and SetData reads the set's state from CardSystem.
 * SetData has to set each part that differs between sets, or the look of the previous set would
 * remain.
 */
namespace Dunmere.Decoration;

/// <summary>A set in the list of sets: its cover, how full it is, and its reward.</summary>
public sealed class SlotCardSetViewCol : Button
{
    const float CoverWidth = 580, CoverHeight = 380;

    public static readonly Vector2 CellSize = new(634, 618);

    readonly Picture cover = new Picture(null, "image").Sized(CoverWidth, CoverHeight), tick = Kit.Tick(76);
    readonly Label title = Kit.Text("", Theme.ButtonSize).Named("title"), chapter = Kit.Caption().Named("chapter");
    readonly ProgressBar bar = Kit.ProgressBar(340, 48);
    readonly TextButton btnClaim = Kit.Button("msg/claim", Tone.Go, width: 340).Named("btn_claim");
    readonly Badge pin = Kit.Badge().CentredAt(Anchors.TopRight, -30, -30);
    readonly Widget objLock, reward;

    public SlotCardSetViewCol()
    {
        objLock = Kit.Well("locked", CoverWidth, CoverHeight, Kit.Lock(140));
        reward = Kit.IconText(Currency.Gem, out var gems, Theme.ButtonSize).Named("reward");
        gems.Text = $"{CardSystem.SetRewardGems}";
        title.MaxWidth = CoverWidth;
        this.Sized(CellSize.X, CellSize.Y).Sounding().With(
            Column(14, cover, objLock, title, Row(Theme.Gap, chapter, bar, btnClaim, reward, tick).Sized(0, Theme.ButtonHeight)),
            pin);
    }

    public void SetData(string setName)
    {
        var set = CardSystem.Instance.RefreshSet(setName);
        var canClaim = set is { collectedNum: UserCardData.CardsPerSet, isRewardClaimed: false };
        Style = set.isRewardClaimed ? Theme.DoneCard : canClaim ? Theme.SelectedCard : Theme.Card;
        title.Text = Texts.Get(CardSystem.TitleKeyOf(setName));
        chapter.Text = Texts.Format("ui/card/card_chapter", set.unlockLevel);
        // A locked set shows the lock and its chapter, one being filled the bar and the reward, a
        // full one the claim button and the reward, and a claimed one the bar and the tick.
        cover.Show(set.isActive ? CardSystem.PictureOf(setName) : null);
        (cover.Active, objLock.Active, chapter.Active) = (set.isActive, !set.isActive, !set.isActive);
        (bar.Active, btnClaim.Active) = (set.isActive && !canClaim, canClaim);
        (reward.Active, tick.Active) = (set is { isActive: true, isRewardClaimed: false }, set.isRewardClaimed);
        bar.Show(set.collectedNum, UserCardData.CardsPerSet);
        pin.Show(set.pinNum);
        // Replacing the handler, not adding one, keeps a reused cell from also opening the sets it
        // showed before.
        Clicked.Replace(() => CardSystem.Instance.OnSet(setName));
        // After a claim the cell runs SetData again, which swaps the button for the tick.
        btnClaim.Clicked.Replace(() => CardSystem.Instance.OnClaimSetReward(() => SetData(setName), setName));
    }
}
