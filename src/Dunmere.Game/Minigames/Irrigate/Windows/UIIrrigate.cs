namespace Dunmere.Minigames;

/// <summary>
/// The page "irrigate": dig a channel from the spring to the pond. Then the water runs on by itself, wave after wave, the
/// plants turn green, and the win goes back to whatever opened the puzzle.
/// </summary>
public sealed partial class UIIrrigate : UIBase
{
    const float WaveSeconds = 0.15f, LongestPlantDelay = 1.5f, VictoryPanelDelay = 2;

    IrrigateArgs args = new();
    bool isTutorial;

    public override void CloseActivePage() => IrrigateSystem.Instance.Close();

    /// <summary>On the victory panel the key takes the win, as its button does; elsewhere it closes the page.</summary>
    public override bool OnBackKey() => TileDialog.TryBack(victoryPanel) || base.OnBackKey();

    protected override void Subscribe()
    {
        board.GoalReached += StartWatering;
        Listen<IrrigateArgs>(EventName.OpenIrrigateUI, Open);
        Listen(EventName.CloseIrrigateUI, Close);
        Listen(EventName.IrrigateTutorialUI, () => isTutorial = true);
    }

    void Open(IrrigateArgs opening)
    {
        args = opening;
        OpenUI(args.functionCloseUI);
        isTutorial |= TutorialSystem.Instance.IsPending(PageTutorials.IrrigateKey);
        var name = args.levelName ?? IrrigateLevels.Draw(isTutorial);
        // A level chosen by the caller teaches nothing unless it is the tutorial's; the lesson waits for that one.
        isTutorial &= name == IrrigateLevels.Tutorial;
        var level = IrrigateLevels.Load(name);
        (gamePanel.Active, victoryPanel.Active) = (true, false);
        board.isTutorial = isTutorial;
        board.Lay(level);
        hint.Text = Texts.Get(isTutorial ? "ui/irrigate/tutorial" : "ui/irrigate/hint");
        hint.Parent!.Active = true;
    }

    /// <summary>Ends the game, with whatever still runs in it: no wave or win may reach the next one.</summary>
    void Close()
    {
        board.Clear();
        (gamePanel.Active, victoryPanel.Active) = (false, false);
        CloseUI();
        KillCloseListener();
    }

    void StartWatering()
    {
        board.ShowWhole();
        hint.Parent!.Active = false;
        SoundControl.PlaySFX("sfx_irrigate_flow");
        Wave(board.Session!);
    }

    void Wave(Node session)
    {
        if (board.Session != session || board.Puzzle is not { } puzzle) return;

        var wave = puzzle.NextWave();
        foreach (var cell in wave) board.Fix(cell, puzzle.Dig(cell));
        if (wave.Count > 0) InSession(session, WaveSeconds, () => Wave(session));
        else Bloom(session, puzzle);
    }

    void Bloom(Node session, IrrigatePuzzle puzzle)
    {
        foreach (var plant in puzzle.DryPlants())
            InSession(session, Dice.Range(0, LongestPlantDelay), () => board.Fix(plant, puzzle.Dig(plant)));
        InSession(session, VictoryPanelDelay, ShowVictory);
    }

    /// <summary>A game that is closed goes at the end of its frame; nothing of it may run in the next one.</summary>
    void InSession(Node session, float seconds, Action action) =>
        session.After(seconds, () =>
        {
            if (board.Session == session) action();
        });

    void ShowVictory()
    {
        SoundControl.PlaySFX("sfx_ui_win");
        victoryPanel.Active = true;
    }

    void OnVictory()
    {
        if (!victoryPanel.Active) return;

        if (isTutorial)
        {
            isTutorial = false;
            TutorialSystem.Instance.DoneTutorial(PageTutorials.IrrigateKey);
        }
        (gamePanel.Active, victoryPanel.Active) = (false, false);
        var won = args.victoryCallback;
        IrrigateSystem.Instance.Close();
        won?.Invoke();
    }
}
