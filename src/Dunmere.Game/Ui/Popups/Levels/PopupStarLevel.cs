/*
 * Shows the week's stars, level and time left, and leads to the map, the leaderboard and the
 * bonus. SetData takes one of three paths: it hands over to the leaderboard when a new week has
 * begun, to a download when the map package has new content, or else fills in the labels. The
 * first two close this popup. Before the required chapter is reached the window can still open,
 * but shows a lock.
 */
namespace Dunmere.Ui;

/// <summary>The entrance to the weekly star-seeker maps.</summary>
public sealed class PopupStarLevel : PopupBase
{
    const int FirstChapter = 10;
    const string Package = "c_starland";

    Label textStar = null!, textLevel = null!, textCounter = null!;

    static StarMap Week => GameData.starMap;

    static bool IsLocked => !Utility.CheckIsReachChapter(MapNames.Chapter(FirstChapter));

    static string LockedText => Texts.Format("dynamic/available_after_chapter_x", FirstChapter);

    public override void SetData(PopupArgs args)
    {
        // Only the leaderboard ends a new week, by showing the last one's result; it then comes back here.
        if (Week.isNewWeek && PopupTable.Popups.ContainsKey("leaderboard_star"))
        {
            // Reached only if the leaderboard popup is in the table; without it, a new week goes
            // on to the download check and the labels.
            PopupManager.Instance.OnLeaderboardStar();
            OnClose();
        }
        else if (DLCManager.Instance.CheckIsHaveNewContent([Package]))
        {
            // A download that is cancelled never answers, and must leave no hidden popup behind.
            OnClose();
            DLCManager.Instance.OnDownloadPage(GameData.allDLC[Package], [Package], PopupManager.Instance.OnStarLevel);
        }
        else
        {
            (textStar.Text, textLevel.Text) = ($"{Week.weeklyStar}", Texts.Format("dynamic/level_x", Week.weeklyLevel));
            // The week turns on Monday in UTC, whatever the player's time zone.
            textCounter.Add<UITextCounter>().Init(TimeManager.Instance.GetSecondUntilNextMondayUTC());
        }
    }

    /// <summary>
    /// The lock is read once, while the window is built. The go button is only greyed and keeps its
    /// handler, so OnGo tests the lock again.
    /// </summary>
    protected override Node Layout() => Window("ui/star_level/title", 960,
        Kit.Caption("ui/star_level/hint").StretchX(),
        Kit.Well("week", 840, 260, Row(64, Kit.Image("chapter_telescope", 200), Column(8,
            textLevel = Kit.Text("", Theme.ButtonSize),
            Row(10, Kit.Image("star_mark", 72), textStar = Kit.Text("", Theme.HugeSize)),
            Kit.Countdown(out textCounter)))),
        Row("lock", 12, Kit.Lock(48), Kit.Text(LockedText)).ShownIf(IsLocked),
        Row(32,
            Kit.IconButton("chapter_trophy", Tone.Info, PopupManager.Instance.OnLeaderboardStar, 96).Named("btn_leaderboard"),
            Kit.Button("msg/travel/go", Tone.Go, OnGo, 360).Named("btn_go").Set(button => button.Grey = IsLocked),
            Kit.IconButton("star_bonus_chest", Tone.Gold, OnClaim, 96).Named("btn_claim")));

    void OnGo()
    {
        if (IsLocked)
        {
            Toast.Show(LockedText);
            return;
        }

        OnClose();
        MapSystem.Instance.OnStarLevel();
    }

    static void OnClaim()
    {
        // OnClaim takes no argument, so the map type has to be set on the shared system first.
        StarSystem.Instance.mapType = MapType.Star;
        StarSystem.Instance.OnClaim();
    }
}
