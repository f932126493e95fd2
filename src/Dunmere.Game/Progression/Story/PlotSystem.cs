namespace Dunmere.Progression;

/// <summary>Plays the story: short dialogs that follow a completed quest, a newly reached cell, or a call.</summary>
public sealed class PlotSystem : Singleton<PlotSystem>
{
    const string Page = "dialog";
    const float StartSeconds = 0.5f, LineGuardSeconds = 0.3f;

    List<Plot> lines = [];
    int dialogID;
    bool isOnNext;

    /// <summary>From the start of a plot, at least half a second before its dialog opens, to its end.</summary>
    public bool IsPlaying => lines.Count > 0;

    /// <summary>The name of the plot that is playing, or was played last.</summary>
    public string currentPlotName { get; private set; } = "";

    static bool IsOnEventMap => GameData.currentMap.StartsWith('e');

    public void Init() => EventManager.StartListening(EventName.OnAction, OnAction);

    /// <summary>Plays the plot of the first of these newly reached cells that has one.</summary>
    public void CheckMark(IReadOnlyList<string> checkList)
    {
        if (checkList.FirstOrDefault(HasPlotHere) is { } key) StartPlot(GameData.currentMap, key, IsOnEventMap, isFocus: true);
    }

    public void StartPlot(string mapName, string triggerKey, bool isEvent, bool isFocus)
    {
        if (Find(mapName, triggerKey, isEvent) is not [var first, ..] found)
        {
            Log.Warning("There is no plot {Key} on the map {Map}", triggerKey, mapName);
            return;
        }
        // Unlocks and tutorials wait for the end of the plot that is cut short.
        if (IsPlaying) Finish();

        List<Plot> started = [.. found];
        (lines, dialogID, currentPlotName) = (started, 0, first.plotName);
        UnitManager.Instance.SetAllPeoplePatrol(false);
        // Looked at no sooner than the next frame: the action that starts a plot may yet open a showcase.
        this.Until(IsStageFree).OnCompleted(Begin);

        void Begin() => SetScene(StageMark.ParseList(first.characterPosition), isFocus, () =>
        {
            if (lines == started) OpenDialog();
        });
    }

    public void OnNext()
    {
        if (!isOnNext) return;

        SoundControl.PlaySFX("sfx_ui_tap_dialog");
        if (++dialogID >= lines.Count)
        {
            OnCompleteDialog();
            return;
        }
        ShowLine();
        isOnNext = false;
        this.After(LineGuardSeconds, () => isOnNext = true);
    }

    public void SkipDialog() => OnCompleteDialog();

    /// <summary>Runs an action once no plot is playing and its dialog has gone, for a window that would cover it.</summary>
    public void AfterPlot(Action action)
    {
        if (IsQuiet()) action();
        else UI.Instance.Until(IsQuiet).OnCompleted(action);

        bool IsQuiet() => !IsPlaying && !UI.Instance.IsActive(Page);
    }

    static List<Plot>? Find(string mapName, string key, bool isEvent) =>
        (isEvent ? GameData.allDynamicPlot : GameData.allPlot).GetValueOrDefault(mapName)?.GetValueOrDefault(key);

    /// <summary>A dialog would close the window of a lesson that is under way, and could not be read under a showcase.</summary>
    static bool IsStageFree() => Tutorial.Instance.Running?.Script.Page == null
        && UI.Instance.FindPage(ShowcaseManager.ChapterPage) is not { Node.Active: true };

    static bool HasPlotHere(string key) => Find(GameData.currentMap, key, IsOnEventMap) != null;

    static void Announce(ActionType action, string plotName) =>
        EventManager.TriggerEvent(EventName.OnAction, new EventArgs { action = action, stringValue = plotName });

    void OnAction(EventArgs e)
    {
        if (e.action == ActionType.ExitMap) OnCompleteDialog();
        if (e.action != ActionType.CompleteQuest) return;

        // An event quest names its plot, so one that is missing deserves the warning; most main quests have none.
        var key = IsOnEventMap ? e.stringValue2 : e.stringValue;
        if (IsOnEventMap ? key != "" : HasPlotHere(key)) StartPlot(GameData.currentMap, key, IsOnEventMap, isFocus: true);
    }

    void SetScene(List<StageMark> marks, bool isFocus, Action begin)
    {
        if (marks is not [var lead, ..])
        {
            this.After(StartSeconds, begin);
            return;
        }
        ActingSystem.Instance.CharacterPortals(marks, begin);
        if (isFocus) CameraControl.Instance.Focus(Isometric.CellToWorld(lead.X, lead.Y));
    }

    void OpenDialog()
    {
        UIVFXManager.Instance.LandAll();
        if (!UI.Instance.IsActive(Page)) UI.Instance.CloseCurrentActivePage();
        UI.Instance.OpenPage(Page);
        EventManagerCustom.TriggerEvent(EventName.OpenDialogUI, new DialogArgs { function = OnNext });
        ShowLine();
        isOnNext = true;
        Announce(ActionType.StartPlot, currentPlotName);
    }

    void ShowLine()
    {
        var line = lines[dialogID];
        var (speaker, content) = (line.characterName.Split('_')[0], Texts.Dialog(line.localizationKey));
        EventManagerCustom.TriggerEvent(EventName.RefreshDialogUI, new DialogArgs
        {
            dialogID = dialogID,
            content = content,
            picture = line.picture,
            characterName = speaker,
        });
        SoundControl.PlaySpeaker(speaker, content);
    }

    void OnCompleteDialog()
    {
        if (!IsPlaying) return;

        UnitManager.Instance.SetAllPeoplePatrol(true);
        SoundControl.StopVoice();
        EventManagerCustom.TriggerEvent(EventName.CloseDialogUI, new DialogArgs());
        Finish();
    }

    void Finish()
    {
        this.StopRoutines();
        (lines, isOnNext) = ([], false);
        Announce(ActionType.EndPlot, currentPlotName);
    }
}
