namespace Dunmere.Progression;

/// <summary>What a quest of any kind asks for and how far it has come, with the words and the picture that say so.</summary>
/// <param name="OwnKey">Where the texts may hold a sentence written for this very quest, with {0} for its count.</param>
public readonly record struct QuestGoal(ActionType Action, string Target, int Done, int Needed, string OwnKey = "")
{
    const string UnknownPicture = "icon_question_mark";

    public bool IsMet => Done >= Needed;

    /// <summary>A sentence such as "Gather 6 Mushrooms".</summary>
    public string Text => Action switch
    {
        _ when Texts.Has(OwnKey) => Texts.Format(OwnKey, Needed),
        ActionType.OpenMap when Target == Map.Home => Texts.Get("ui/quest/task/go_home"),
        ActionType.OpenMap when PlaceName(Target) is { } place => Texts.Format("ui/quest/task/travel", place),
        ActionType.OpenMap => Texts.Get("ui/quest/task/find_portal"),
        ActionType.Clear when GameData.allCollectable.ContainsKey(Target) => Texts.Format("ui/quest/task/find", Things),
        _ when Texts.Has(TaskKey) => Texts.Format(TaskKey, Things, Needed),
        _ => $"{Utility.ConvertActionDisplayName(Action, Target)} {Things}",
    };

    /// <summary>The key of a sprite. A unit without an icon is shown as it stands on the map.</summary>
    public string Picture => Array.Find(Pictures, Catalogue.HasSprite) ?? UnknownPicture;

    string TaskKey => $"ui/quest/task/{Action}";

    string Subject => Action == ActionType.Gift ? Target.Split('_')[0] : Target;

    string Name => FirstText("item/" + Subject, "unit/" + Subject, "character/" + Subject) ?? Subject.Replace('_', ' ');

    /// <summary>The count and the name of what is asked for, such as "3 Sticks".</summary>
    public string Things => this switch
    {
        { Action: ActionType.Gift } => Name,
        { Needed: > 1 } => Texts.Format("ui/quest/several", Needed, FirstText("plural/" + Subject) ?? Name),
        _ when Texts.Has("item/" + Subject) => Texts.Format("ui/quest/several", Needed, Name),
        _ => Texts.Format("ui/quest/one", Name),
    };

    string[] Pictures => Action switch
    {
        ActionType.None => ["icon_" + Target],
        ActionType.Clear => [Target, "icon_" + Target],
        ActionType.Upgrade => [$"icon_{Target}_upgrade", "icon_" + Target],
        ActionType.BalloonOrder => ["icon_balloon"],
        ActionType.OpenMap => [Target == Map.Home ? "icon_map_home" : "icon_portal"],
        _ => ["icon_" + Subject, Target, Target + "_base_1"],
    };

    public static QuestGoal Of(Quest quest, int done) =>
        new(quest.aciontType, quest.target, done, quest.targetNum, quest.IsMainQuest ? "quest/" + quest.QuestName : "");

    /// <summary>The name of a map, if it has one.</summary>
    public static string? PlaceName(string mapName) => FirstText("map/" + mapName);

    static string? FirstText(params string[] keys) => Array.Find(keys, Texts.Has) is { } key ? Texts.Get(key) : null;
}
