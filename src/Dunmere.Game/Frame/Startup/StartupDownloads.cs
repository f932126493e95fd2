namespace Dunmere.Frame;

/// <summary>Fetches the content packages that a start needs. Each step answers whether everything arrived.</summary>
static class StartupDownloads
{
    const int BytesPerKilobyte = 1000;

    static PackageCache Packages => Game.Instance.Services.Packages;

    /// <summary>Updates the catalogue, then fetches what every player needs and the player's language.</summary>
    public static async Task<bool> CheckCatalog(IOwner owner)
    {
        ReportSteps("step_1", "step_2");
        if (!await Packages.UpdateCatalogAsync().For(owner)) return false;

        ReportSteps("step_3", "step_4");
        if (!await DownloadAsync(owner, ["global", "localization_" + Utility.CheckLanguageGroup(GameData.userInfo.Language)]))
            return false;

        ReportSteps("step_5");
        return true;
    }

    /// <summary>Fetches the chapters that a returning player has reached.</summary>
    public static Task<bool> CheckContentDLC(IOwner owner) =>
        DownloadAsync(owner, string.IsNullOrEmpty(ReadWrite.ReadUserData()) ? [] : DLCManager.LabelsOfReachedChapters());

    static async Task<bool> DownloadAsync(IOwner owner, IReadOnlyList<string> labels)
    {
        if (Packages.GetDownloadSize(labels) == 0) return true;

        var landing = UILanding.Instance;
        landing.OnDLCFileProgress();
        var succeeded = await Packages.DownloadAsync(owner, labels, progress => landing.ShowDownload(
            $"ASSETS FILES: {progress.File}/{labels.Count}",
            $"{progress.DownloadedBytes / BytesPerKilobyte}KB / {progress.TotalBytes / BytesPerKilobyte}KB"));
        landing.OffDLCFileProgress();
        return succeeded;
    }

    static void ReportSteps(params string[] steps)
    {
        foreach (var step in steps) BackendAnalyticsManager.AnalyticsNewUserLoginStep(step);
    }
}
