namespace Dunmere.Frame;

/// <summary>Tells whether a chapter, feature or event still has to be downloaded, and opens the window that fetches it.</summary>
public sealed class DLCManager : Singleton<DLCManager>
{
    const string Page = "download";
    const string SharedLabel = "shared";

    static int PlayerChapter => GameData.userProfile.Chapter;

    /// <summary>The labels of every chapter that the player has reached, with those of their features.</summary>
    public static IReadOnlyList<string> LabelsOfReachedChapters() =>
        [.. GameData.allDLC.Values.SelectMany(row => row.GetTotalDLCNameList(PlayerChapter)).Where(label => label != "")];

    public bool CheckIsHaveNewContent(IEnumerable<string> listLabel) =>
        Game.Instance.Services.Packages.GetDownloadSize(listLabel) > 0;

    /// <summary>The callback runs once everything has arrived, and never when the player closes the window.</summary>
    public void OnDownloadPage(DLC dlc, IReadOnlyList<string> labelList, Action? callback)
    {
        UI.Instance.OpenPage(Page);
        ((UIDLC)UI.Instance.FindPage(Page)!).InitUI(dlc.displayName, dlc.picture, labelList, callback);
        EventManager.TriggerEvent(EventName.OpenContentDownLoadUI);
    }

    /// <summary>The chapter packages up to the player's chapter. The table lists them in rising order.</summary>
    public List<string> CheckDLCProgress() =>
    [
        .. GameData.allDLC.Values
            .Where(row => row.chapter >= 0 && row.label != SharedLabel)
            .TakeWhile(row => row.chapter <= PlayerChapter)
            .Select(row => row.label),
    ];
}
