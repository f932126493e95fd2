/*
 * Draws a cell that the list can reuse for another chapter. The constructor builds the widgets and
 * binds the clicks once; SetData then assigns a chapter and restyles both bonuses through Draw.
 * The click handlers read chapterID when they run, so they follow the cell to its new chapter.
 * Paying is left to the onClaim callback.
 */
namespace Dunmere.Ui;

/// <summary>A chapter's free and premium bonus. Until the chapter is finished, a cover takes the clicks.</summary>
public sealed class SlotChapterbonusView : Panel
{
    public static readonly Vector2 CellSize = new(334, 500);

    readonly Label textChapter;
    readonly Button btnClaimReward, btnClaimRewardVIP, btnProgressMask;
    int chapterID;

    public SlotChapterbonusView(Action<int, bool> onClaim) : base(Theme.Card)
    {
        Size = CellSize;
        this.With(
            Column(16,
                textChapter = Kit.Text("", Theme.ButtonSize),
                btnClaimReward = Bonus("btn_claim", "ui/chapter_bonus/free", PopupChapterBonus.RewardNum),
                btnClaimRewardVIP = Bonus("btn_claim_vip", "ui/chapter_bonus/premium", PopupChapterBonus.RewardVIPNum)),
            btnProgressMask = Kit.Tappable("btn_locked", () => Toast.Show(Texts.Format("dynamic/complete_chapter", chapterID))));
        // Stretched over the cell and added after the column, so it lies above both bonus buttons.
        btnProgressMask.Stretch().Squashes = false;
        btnClaimReward.Clicked.Bind(() => onClaim(chapterID, false));
        btnClaimRewardVIP.Clicked.Bind(() => onClaim(chapterID, true));
    }

    /// <summary>
    /// The chapter number must be set before the Draw calls, which look up the claim by it.
    /// </summary>
    public void SetData(int chapter, bool isLocked)
    {
        (chapterID, Name) = (chapter, $"cell {chapter - 1}");
        textChapter.Text = $"{Texts.Get("generic/chapter")} {chapter}";
        btnProgressMask.Active = isLocked;
        Draw(btnClaimReward, isVIP: false, isLocked);
        // Without the pass the premium bonus looks locked, but in a finished chapter no cover lies
        // over it, so its click still reaches onClaim.
        Draw(btnClaimRewardVIP, isVIP: true, isLocked || !GameData.userMiscData.isUnlockChapterbonusVIP);
    }

    /// <summary>
    /// Each bonus carries the lock, the tick and the badge from the start; Draw finds them by name
    /// and switches between them.
    /// </summary>
    static Button Bonus(string name, string key, int gems) => Kit.Tappable(name, null,
        Column(6, Kit.Caption(key, Theme.SmallSize), Row(8, Kit.Icon(Currency.Gem, 84), Kit.Text($"{gems}", Theme.TitleSize))),
        Kit.Lock(52).CentredAt(Anchors.TopRight, -34, -36), Kit.Tick(52).CentredAt(Anchors.TopRight, -34, -36),
        Kit.Badge()).Sized(280, 180);

    void Draw(Button bonus, bool isVIP, bool isLocked)
    {
        // Exactly one marker shows: the tick if claimed, even when locked, else the lock, else the
        // badge.
        var isClaimed = PopupChapterBonus.Claims(isVIP).GetValueOrDefault(MapNames.Chapter(chapterID)) == 1;
        bonus.Style = isClaimed ? Theme.DoneCard : isLocked ? Theme.Well : Theme.SelectedCard;
        bonus.Require<Picture>("tick").Active = isClaimed;
        bonus.Require<Picture>("lock").Active = isLocked && !isClaimed;
        bonus.Require<Badge>("pin").Active = !isLocked && !isClaimed;
    }
}
