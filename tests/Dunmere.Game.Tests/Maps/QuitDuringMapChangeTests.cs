using Dunmere.Headless;

namespace Dunmere.Tests.Maps;

/// <summary>A player who closes the window while travelling to another map.</summary>
public sealed class QuitDuringMapChangeTests() : ChapterScene
{
    /// <summary>Far more than any quit takes: a quit that has not returned by then never will.</summary>
    static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(30);

    public static TheoryData<string> Phases => ["closing", "behind", "building", "painting", "zooming"];

    static bool IsIn(string phase) => phase switch
    {
        "closing" => Game.Instance.State == GameStates.Transition && !World.IsCovered,
        "behind" => World.IsCovered && GameSaver.Instance.isPauseSaving,
        "building" => MapGenerator.Instance.IsBuilding,
        "painting" => World.IsCovered && !GameSaver.Instance.isPauseSaving,
        "zooming" => Game.Instance.State == GameStates.Zoom,
        _ => throw new ArgumentOutOfRangeException(nameof(phase)),
    };

    [Theory]
    [MemberData(nameof(Phases))]
    public void AQuitAtAnyPointOfTheJourneyReturnsAndKeepsTheProgress(string phase)
    {
        Inventory.Instance.Add("wood", 7);
        var wood = Inventory.Instance.GetItemNum("wood");
        var homeUnits = UnitManager.Instance.unitDict.Keys.Order().ToList();
        OpenWindow();
        ClickIsland("c1_1");
        Host.RunUntil(() => IsIn(phase), what: phase);

        // What a caller that awaits across the quit leaves for the next frame, which will not come.
        using var resumed = new ManualResetEventSlim();
        SynchronizationContext.Current!.Post(_ => resumed.Set(), null);
        QuitWithin(HangLimit);
        Assert.True(resumed.Wait(HangLimit), "what waited for a frame was dropped by the quit");
        Host.Reload();

        Assert.Equal(wood, Inventory.Instance.GetItemNum("wood"));
        if (GameData.currentMap != Map.Home) Host.ChangeMap(Map.Home);
        Assert.Equal(homeUnits, UnitManager.Instance.unitDict.Keys.Order());
    }

    /// <summary>Quits on a thread of its own, so that a quit that hangs fails the test rather than the whole run.</summary>
    void QuitWithin(TimeSpan limit)
    {
        Exception? failure = null;
        var quitting = new Thread(Quit) { IsBackground = true };
        quitting.Start();
        Assert.True(quitting.Join(limit), "the quit did not return");
        if (failure != null) throw failure;

        void Quit()
        {
            try
            {
                Host.Quit();
            }
            catch (Exception thrown)
            {
                failure = thrown;
            }
        }
    }
}
