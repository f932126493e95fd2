namespace Dunmere.Minigames;

/// <summary>
/// Leads the player through the lessons of the fixed levels: their forced taps, and the first use of a booster.
/// </summary>
public sealed class TileMatchTutorial : Component
{
    const float Corner = 10, Low = -500, LiftSeconds = 1;

    /// <summary>
    /// By level and forced tap: the number of the hint, and where it stands. Other taps keep the hint before them.
    /// </summary>
    static readonly Dictionary<(int Level, int Step), (int Number, float Offset)> TapHints = new()
    {
        [(1, 0)] = (1, Low), [(1, 1)] = (2, Low), [(1, 2)] = (3, Low), [(1, 3)] = (4, Low),
        [(6, 0)] = (5, Low), [(16, 0)] = (6, Low), [(26, 0)] = (7, Low),
        [(31, 0)] = (8, 0), [(36, 0)] = (9, 0), [(56, 0)] = (10, 0), [(56, 1)] = (11, 0),
    };

    static readonly Dictionary<TileBooster, TutorialStep[]> BoosterSteps = new()
    {
        [TileBooster.Undo] = [Step("item_list/item_undo", 12, Low)],
        [TileBooster.Magnet] = [Step("item_list/item_magnet", 13, 0)],
        [TileBooster.Buffer] =
        [
            Step("item_list/item_buffer", 14, 0),
            Step("buffer_list/slot_1", 15, Low)
                with { Wait = LiftSeconds, Prepare = _ => TileMatchSystem.Instance.SetPause(false) },
        ],
    };

    TutorialRun? run;
    (int Number, float Offset) hint;

    public void InitTileMatchTutorial()
    {
        EndTileMatchTutorial();
        EventManagerCustom.StartListening<TileMatchArgs>(EventName.TileMatchForceMove, TileMatchForceMove);
        EventManagerCustom.StartListening<TileMatchArgs>(EventName.TileMatchTutorialUI, TileMatchTutorialUI);
    }

    public void EndTileMatchTutorial()
    {
        if (run is { IsOver: false }) run.Stop();
        run = null;
        EventManagerCustom.StopListening<TileMatchArgs>(EventName.TileMatchForceMove, TileMatchForceMove);
        EventManagerCustom.StopListening<TileMatchArgs>(EventName.TileMatchTutorialUI, TileMatchTutorialUI);
    }

    /// <summary>
    /// However the overlay has gone (finished, skipped, closed by a sleep), the board must not go on waiting for it.
    /// </summary>
    protected override void Update()
    {
        if (run is { IsOver: true }) Finish();
    }

    static string HintKey(int number) => "ui/tilematch/tile_tutorial_" + number;

    static TutorialStep Step(string path, int hint, float offset) => new("game_panel/" + path, Corner, HintKey(hint), offset);

    void TileMatchForceMove(TileMatchArgs e)
    {
        if (e.nextTile == null)
        {
            TileMatchSystem.Instance.SetPause(true);
            EventManagerCustom.TriggerEvent(EventName.TileMatchTutorialUI, e);
            return;
        }

        hint = TapHints.GetValueOrDefault((e.tutorialIndex, e.tutorialStep), hint);
        var view = TileMatchGame.Instance.View.Of(e.nextTile);
        Play(new TutorialStep(_ => view, Corner, HintKey(hint.Number), hint.Offset));
    }

    void TileMatchTutorialUI(TileMatchArgs e)
    {
        if (TileLesson.Of(e.tutorialIndex)?.Booster is { } booster) Play(BoosterSteps[booster]);
        else Finish();
    }

    void Play(params TutorialStep[] steps)
    {
        Tutorial.Instance.Play(new TutorialScript(TileMatchSystem.GamePage, steps) { HasSkipButton = false });
        run = Tutorial.Instance.Running;
        if (run == null) Finish();
    }

    void Finish()
    {
        EndTileMatchTutorial();
        TileMatchGame.Instance.EndLesson();
    }
}
