using static Dunmere.DevTools.DebugWidgets;

namespace Dunmere.DevTools;

/// <summary>The tab of the save, the downloaded content, the platform stand-ins and restarts.</summary>
public sealed partial class Debugger
{
    const string GlobalLabel = "global";

    Node DataPage() => Page(
        Fields(Field("import_path", out importPath, 900), Field("assets_label", out assetsLabel, 260)),
        Buttons(
            Act("export", OnTestExportUserdata), Act("import", OnTestImportUserdata), Act("save_local", OnSaveLocal),
            Act("save_backend", OnSaveBackend), Act("clear_cache", OnClearAACache), Act("clear_all_cache", OnClearAllAACache),
            Act("check_dlc", OnCheckDLCs), Act("check_downloaded", OnCheckAADownloadedRemoteAssets),
            Act("delete_preferences", OnDeleteAllPlayfab), Act("restart", RestartGame),
            Act("offline_restart", OfflineRestart), Act("att_permission", ATTPermission), Act("att_request", AttRequest),
            Act("crash_test", CrashTest), Act("collection_event", OnDebugger), Act("custom", Close)));

    /// <summary>Writes the save to a file of the export folder, whose path the import field then holds.</summary>
    public void OnTestExportUserdata()
    {
        if (ReadWrite.ExportUserData() is not { } path)
        {
            Toast.Show("ui/debug/export_failed");
            return;
        }
        importPath.Text = path;
        Log.Information("The save is exported to {Path}", path);
        Toast.Show(Texts.Format("ui/debug/exported", path));
    }

    /// <summary>Replaces the save by the file named in the import field, all or nothing, and starts again from it.</summary>
    public void OnTestImportUserdata() => ImportAsync(importPath.Text.Trim()).Forget();

    async Task ImportAsync(string path)
    {
        if (!await ReadWrite.OnTestLoadUserData(path))
        {
            Toast.Show("ui/debug/import_failed");
            return;
        }
        Log.Information("The save is replaced by {Path}", path);
        Close();
        Game.Instance.Restart();
    }

    public static void OnSaveLocal() => GameSaver.Instance.SaveLocal(false);

    public static void OnSaveBackend() => GameSaver.Instance.SaveToServer();

    public void OnClearAACache() => ClearPackage(assetsLabel.Text.Trim());

    public static void OnClearAllAACache()
    {
        ClearPackage(GlobalLabel);
        foreach (var label in ChapterPackageLabels()) ClearPackage(label);
    }

    static void ClearPackage(string label)
    {
        if (label == "") return;

        Game.Instance.Services.Packages.Clear(label);
        Log.Information("The downloaded content of {Label} is cleared", label);
    }

    public static void OnCheckDLCs()
    {
        foreach (var label in ChapterPackageLabels()) CheckCatalog(label);
    }

    /// <summary>The answer is at hand here: the catalogue is read at start-up.</summary>
    public static void CheckCatalog(string label)
    {
        if (Game.Instance.Services.Packages.GetDownloadSize([label]) <= 0) Log.Information(" === Contain DLC {Label}", label);
    }

    public static void OnCheckAADownloadedRemoteAssets()
    {
        foreach (var label in GameData.allDLC.Values.Select(package => package.label))
        {
            if (Game.Instance.Services.Packages.GetDownloadSize([label]) == 0)
                Log.Information("remote assets. label = {Label} has been downloaded", label);
        }
    }

    /// <summary>The labels that the packages of chapters two on bring: each feature's, and the package's own.</summary>
    static IEnumerable<string> ChapterPackageLabels() => GameData.allDLC.Values.Where(package => package.chapter > 0)
        .SelectMany(package => package.dlcFeatureArray.Append(package.label)).Where(label => label != "");

    public static void OnDeleteAllPlayfab() => Stage.Host.Preferences.DeleteAll();

    public static void RestartGame() => Game.Instance.Restart();

    public void OfflineRestart()
    {
        Close();
        AppLifecycle.OfflineRestart(this);
    }

    public void ATTPermission()
    {
        Close();
        SDKManager.Instance.InitATT();
    }

    public void AttRequest()
    {
        Close();
        SDKManager.Instance.OnRequestATT();
    }

    /// <summary>The crash report is the log's: the fault is recorded there with its trace, and play goes on.</summary>
    public static void CrashTest()
    {
        try
        {
            throw new InvalidOperationException("crash test");
        }
        catch (InvalidOperationException fault)
        {
            Log.Error(fault, "A crash report was asked for");
        }
    }

    /// <summary>Nothing in the game listens for this event.</summary>
    public static void OnDebugger() => EventManager.TriggerEvent(EventName.OpenCollectionDebugger);
}
