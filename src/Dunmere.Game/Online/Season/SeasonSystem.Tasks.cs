namespace Dunmere.Online;

public sealed partial class SeasonSystem
{
    public const int TasksPerList = 3;

    public void ResetDailyTask()
    {
        userSeasonData.dailyList = [];
        for (var i = 0; i < TasksPerList; i++) userSeasonData.dailyList.Add(CreateTask(isDaily: true));
    }

    public void ResetMainTask()
    {
        userSeasonData.mainList = [];
        for (var i = 0; i < TasksPerList; i++) userSeasonData.mainList.Add(CreateTask(isDaily: false));
    }

    /// <summary>Both lists together hold at most one order task and one dock task, claimed ones included.</summary>
    SeasonTask CreateTask(bool isDaily)
    {
        var task = new SeasonTask();
        task.GenerateTaskDetail(isDaily, CheckIsContainTask(ActionType.Order), CheckIsContainTask(ActionType.LoadCargo));
        return task;
    }

    bool CheckIsContainTask(ActionType action) =>
        userSeasonData.dailyList.Concat(userSeasonData.mainList).Any(task => task.action == action);

    /// <summary>Pays a finished task's tokens. A daily task stays claimed until the next day; a main one is replaced.</summary>
    /// <param name="callback">Gets the task now in the claimed one's place.</param>
    public void OnCompleteTask(SeasonTask task, Vector2 from, Action<SeasonTask> callback)
    {
        if (task.isClaimed || task.doneNum < task.targetNum) return;

        SeasonTask now;
        int tokens;
        if (userSeasonData.dailyList.Contains(task))
        {
            (tokens, now) = (DailyTokenReward, task);
            task.isClaimed = true;
        }
        else if (userSeasonData.mainList.IndexOf(task) is >= 0 and var index)
        {
            tokens = MainTokenReward;
            task.isClaimed = true;
            now = userSeasonData.mainList[index] = CreateTask(isDaily: false);
        }
        else return;

        userSeasonData.seasonToken += tokens;
        SaveSeasonData();
        Refresh();
        callback(now);
        EventManagerCustom.TriggerEvent(EventName.OnClaimSeasonUI, new SeasonClaimArgs { tokenNum = tokens, posX = from.X, posY = from.Y });
        CheckPin();
    }

    /// <summary>Closes the window and points at where the task is done.</summary>
    public void OnHint(SeasonTask task)
    {
        Close();
        switch (task.action)
        {
            case ActionType.Order:
                HintSystem.Instance.OnFindBuilding("orderboard");
                break;
            case ActionType.LoadCargo:
                HintSystem.Instance.OnFindBuilding(DockSystem.DockName);
                break;
            case ActionType.Clear when Enum.TryParse<SourceType>(task.target, ignoreCase: true, out var source):
                HintSystem.Instance.OnFindSourceType(source);
                break;
            default:
                HintSystem.Instance.OnFindFuzzy(task.target);
                break;
        }
    }

    /// <summary>For testers: every main task is done.</summary>
    public void DebugCompleteATask()
    {
        foreach (var task in userSeasonData.mainList) task.doneNum = 50;
        OnTab(SeasonTabType.Task);
    }
}
