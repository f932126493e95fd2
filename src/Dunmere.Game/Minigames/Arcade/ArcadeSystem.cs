namespace Dunmere.Minigames;

/// <summary>Runs the arcade: its hub of games, the token counter, and the games' daily reset.</summary>
public sealed class ArcadeSystem : Singleton<ArcadeSystem>
{
    public const string Page = "arcade", LineGame = "linky", MergeGame = "merge", SlotGame = "slot";

    /// <summary>The games on the hub's list, in order. The slot machine has no place there.</summary>
    public static readonly (string Game, string Title)[] Listed =
        [(LineGame, "ui/arcade/link"), (MergeGame, "ui/arcade/merge")];

    public void Open()
    {
        UI.Instance.OpenPage(Page);
        EventManagerCustom.TriggerEvent(EventName.OpenArcadeUI, new UIArcadeArgs
        {
            minigameNameArray = [.. Listed.Select(entry => entry.Game)],
            titleArray = [.. Listed.Select(entry => entry.Title)],
            functionCloseUI = CloseUI,
        });
        Refresh();
    }

    public void Refresh() => ArcadeToken.Refresh();

    public void CloseUI() => EventManagerCustom.TriggerEvent(EventName.CloseArcadeUI);

    /// <summary>Shows a game's panel in place of the list; a name that is no game does nothing.</summary>
    public void OpenArcadeGame(string type)
    {
        if (type is not (LineGame or MergeGame or SlotGame)) return;

        EventManagerCustom.TriggerEvent(EventName.OpenArcadeGamePanelUI, new UIArcadeArgs { targetMinigameName = type });
    }

    public void CloseGamePanel()
    {
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = "arcade" });
        EventManagerCustom.TriggerEvent(EventName.CloseArcadeGamePanelUI);
    }

    /// <summary>The day's moves of the line game and credits of the slot machine; the merge game keeps its moves.</summary>
    public void Reset()
    {
        if (ArcadeSaves.Load<UserArcadeLineData>(ArcadeSaves.Line) is { } line)
            ArcadeSaves.Save(ArcadeSaves.Line, LineBoard.ResetDaily(line));
        if (ArcadeSaves.Load<UserArcadeSlotData>(ArcadeSaves.Slot) is { } slot)
            ArcadeSaves.Save(ArcadeSaves.Slot, SlotMachine.ResetDaily(slot));
    }
}
