namespace Dunmere.Minigames;

/// <summary>
/// The page "arcade": the list of its games and the token button. A game's panel is made anew in place of the list each
/// time it opens, and its close gives the list back.
/// </summary>
public sealed partial class UIArcade : UIBase
{
    static readonly Dictionary<string, Func<ArcadePanel>> Panels = new()
    {
        [ArcadeSystem.LineGame] = () => new ArcadeLineGame(),
        [ArcadeSystem.MergeGame] = () => new ArcadeMergeGame(),
        [ArcadeSystem.SlotGame] = () => new ArcadeSlotGame(),
    };

    public override void CloseActivePage()
    {
        OpenPanel?.Shelve();
        ArcadeSystem.Instance.CloseUI();
    }

    /// <summary>An open game closes by its own close, which saves it; the list closes the page.</summary>
    public override bool OnBackKey()
    {
        if (OpenPanel is not { } panel) return base.OnBackKey();

        panel.OnBack();
        return true;
    }

    protected override void Subscribe()
    {
        Listen<UIArcadeArgs>(EventName.OpenArcadeUI, Open);
        Listen(EventName.CloseArcadeUI, Close);
        Listen<UIArcadeArgs>(EventName.OpenArcadeGamePanelUI, OpenGamePanelUI);
        Listen(EventName.CloseArcadeGamePanelUI, CloseGamePanelUI);
    }

    ArcadePanel? OpenPanel => gamePanel.Children.OfType<ArcadePanel>().FirstOrDefault(panel => panel.Active);

    void Open(UIArcadeArgs args)
    {
        OpenUI(args.functionCloseUI);
        ShowList(args.minigameNameArray, args.titleArray);
        foreach (var panel in gamePanel.Children.OfType<ArcadePanel>()) panel.Active = false;
        main.Active = true;
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = "arcade" });
    }

    void Close()
    {
        CloseUI();
        KillCloseListener();
    }

    /// <summary>The panel of the game named, made anew; the old one of that game goes.</summary>
    void OpenGamePanelUI(UIArcadeArgs args)
    {
        if (!Panels.TryGetValue(args.targetMinigameName, out var make)) return;

        gamePanel.Child(args.targetMinigameName)?.Destroy();
        var panel = gamePanel.AddChild(make());
        main.Active = false;
        switch (panel)
        {
            case ArcadeLineGame line:
                line.Init();
                line.Open();
                break;
            case ArcadeMergeGame merge:
                merge.Init();
                merge.Open();
                break;
            case ArcadeSlotGame slot:
                slot.Init();
                slot.OpenPage();
                break;
        }
    }

    void CloseGamePanelUI() => main.Active = true;

    void OnArcadeToken() => ADsController.OnRequestArcadeTokenAD(ArcadeSystem.Instance.Refresh);
}
