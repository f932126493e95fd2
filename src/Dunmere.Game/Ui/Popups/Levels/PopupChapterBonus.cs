/*
 * Lists one cell for each chapter and pays each bonus once. SetData works out how many chapters
 * are finished and fills the cells; a click in a cell comes back to OnClaim, which checks the pass
 * and the claim record, then records, pays and redraws. The cells read the same records through
 * Claims, so these decide both the payout and the look.
 */
namespace Dunmere.Ui;

/// <summary>Pays gems for every finished chapter, and ten times as many to holders of the premium pass.</summary>
public sealed class PopupChapterBonus : PopupBase
{
    public const int RewardNum = 10, RewardVIPNum = 100;

    RecyclingList<SlotChapterbonusView> list = null!;

    static int TotalChapter => GameData.allMap.Keys.Count(group => group.StartsWith('c'));

    /// <summary>The window is only as wide as its chapters need.</summary>
    static float ListWidth => Math.Min(1136, 24 + TotalChapter * (SlotChapterbonusView.CellSize.X + 16));

    public static Dictionary<string, int> Claims(bool isVIP) =>
        isVIP ? GameData.userMiscData.isClaimChapterbonusVIP : GameData.userMiscData.isClaimChapterbonus;

    public override void SetData(PopupArgs args)
    {
        // Only the maps of the chapter in progress are on record.
        var finished = GameData.userMapDict.Keys.FirstOrDefault() is { } map ? Map.ChapterOf(map) - 1 : 0;
        // Cells count from 0 and chapters from 1: with a map of chapter 4 on record, finished is
        // 3, so cells 0 to 2 are open and chapter 4 is locked. With no map on record, each cell is
        // locked.
        list.Show(TotalChapter, (cell, index) => cell.SetData(index + 1, isLocked: index >= finished));
    }

    protected override Node Layout() => Window("ui/chapter_bonus/title", Math.Max(920, ListWidth + 104),
        Kit.Caption("ui/chapter_bonus/hint"),
        list = Kit.List(Axis.Horizontal, ListWidth, SlotChapterbonusView.CellSize.Y + 40, SlotChapterbonusView.CellSize,
            () => new SlotChapterbonusView(OnClaim)),
        Kit.Button("ui/chapter_bonus/pass", Tone.Gem, CloseThen(PopupManager.Instance.OnPromoChapterBonusVIP), 520)
            .Named("btn_vip").ShownIf(!GameData.userMiscData.isUnlockChapterbonusVIP));

    void OnClaim(int chapterID, bool isVIP)
    {
        var (chapter, claims) = (MapNames.Chapter(chapterID), Claims(isVIP));
        if (isVIP && !GameData.userMiscData.isUnlockChapterbonusVIP)
        {
            Toast.Show("tip/get_the_premium_pass_to_claim");
            return;
        }
        // A chapter missing from the record reads as 0, which is unclaimed.
        if (claims.GetValueOrDefault(chapter) == 1)
        {
            Toast.Show("tip/claimed");
            return;
        }

        // Must come before RefreshCells, as the cells look the claim up here.
        claims[chapter] = 1;
        RewardSystem.Instance.GetReward(new Reward(Currency.Gem, isVIP ? RewardVIPNum : RewardNum));
        list.RefreshCells();
        PinManager.Instance.CheckChapterBonusPin();
    }
}
