/*
 * Covers those who move about the map: Mimo's walking and working, strolling villagers, trading
 * visitors, animals and the choice of the day's villagers. Tests that act on the map build a
 * UnitYard, set what is held with Hold, click units and read the result from the held items, the
 * units and the bubbles over them. Patrols are switched off where people have to stay put to be
 * clicked or compared. The two allocation tests run a whole home instead and count the bytes made
 * on the current thread.
 */
using Dunmere.Headless;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Units;

public sealed class CreatureTests
{
    [Fact]
    public void MimoWalksToAClickedCellRunsAtASecondClickAndIsThereAfterAReturn()
    {
        using var yard = new UnitYard();
        var view = (CreatureViewObject)Mimo.viewObject;

        yard.Game.ClickCell(12, 18);
        Assert.Equal(CreatureState.Walking, view.state);
        // The same cell is clicked again while Mimo is still on the way, which turns the walk into
        // a run.
        yard.Game.ClickCell(12, 18);
        Assert.Equal(CreatureState.Run, view.state);
        yard.Game.RunUntil(() => !view.IsMoving);
        // This cell cannot be reached; the refusal must not change where Mimo stands, which is
        // checked after the reopening.
        yard.Game.ClickCell(17, 37);
        Assert.Equal("tip/path_is_blocked", yard.LastToast);

        yard.Reopen();
        Assert.Equal((12, 18), (Mimo.x, Mimo.y));
    }

    [Fact]
    public void StrollsAndTheTicksOfTheClockMakeNothingForTheCollector()
    {
        using var game = HeadlessGame.AtHome();
        var strollers = UnitManager.Instance.creatureDict.Values.OfType<CreatureObject>().Where(one => one.Strolls).ToList();

        // Every rest has ended once, so that whatever a first stroll makes to keep is made.
        game.Run(12);
        // The cells are copied before the count begins, and the later copy is made after it ends,
        // so that the lists of the test itself are not counted.
        var cells = strollers.Select(one => (one.x, one.y)).ToList();
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Run(30);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        // Someone must have moved, or a count of zero would prove nothing.
        Assert.NotEqual(cells, strollers.Select(one => (one.x, one.y)).ToList());
        Assert.Equal(0, made);
    }

    /// <summary>A grown home has more who stroll, some of whom first set off long after the map opened.</summary>
    [Fact]
    public void FirstStrollsOnAGrownHomeMakeNothingForTheCollector()
    {
        // Declared before the game, because using variables are disposed in reverse: the game must
        // end before its data folder is deleted.
        using var kept = new KeptGame("chapter_10");
        using var game = kept.Play();
        var strollers = UnitManager.Instance.creatureDict.Values.OfType<CreatureObject>().Where(one => one.Strolls).ToList();

        // Less than the shortest rest, so that every first stroll falls within the count.
        game.Run(1);
        var cells = strollers.Select(one => (one.x, one.y)).ToList();
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Run(30);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotEqual(cells, strollers.Select(one => (one.x, one.y)).ToList());
        Assert.Equal(0, made);
    }

    [Fact]
    public void MimoWorksFromASideWhereNoOneHidesHerAndAScenesBystanderStepsOutOfItsSpeakersWay()
    {
        using var yard = new UnitYard();
        Hold("hammer^1&energy^40");
        UnitManager.Instance.SetAllPeoplePatrol(false);
        var (rock, tenar) = (Named<SourceObject>("rock"), Named<NPCObject>("tenar_1"));
        // Tenar is put on the very cell the grid offers first beside the rock, so Mimo has to work
        // from another side to stay visible.
        var nearest = Controller.gridSystem.GetAdjacentAvailableGrid(rock.x, rock.y, rock.unit.size, rock.facing)!;
        tenar.Portal(nearest.x, nearest.y);

        yard.Click(rock);
        Assert.Equal(rock.source.maxHP - 1, rock.hp);
        Assert.False(FigureSpacing.HideEachOther(Mimo.x, Mimo.y, tenar.x, tenar.y), $"Mimo at {Mimo.x},{Mimo.y}");

        yard.Settle();
        // The mark is the cell next to Tenar as she stands now. Mimo must arrive on it exactly, so
        // if the two would hide each other it is Tenar who has to give way.
        var mark = new StageMark("mimo", tenar.x + 1, tenar.y);
        ActingSystem.Instance.CharacterPortals([mark], () => { });
        yard.Game.Run(1);
        Assert.Equal((mark.X, mark.Y), (Mimo.x, Mimo.y));
        Assert.False(FigureSpacing.HideEachOther(Mimo.x, Mimo.y, tenar.x, tenar.y), $"Tenar at {tenar.x},{tenar.y}");
    }

    [Fact]
    public void AVisitorTradesAtTheSecondClickAndThenRests()
    {
        using var yard = new UnitYard();
        Hold("wood^4&coin^0");
        UnitManager.Instance.SetAllPeoplePatrol(false);

        // The first click trades nothing, which the four pieces of wood show; the second gives two
        // of them for 20 coins.
        yard.Click("jaki_1");
        Assert.Equal(4, Held("wood"));
        yard.Click("jaki_1");
        yard.Reopen();
        UnitManager.Instance.SetAllPeoplePatrol(false);
        // Two more clicks after the reopening must not trade again: that would leave no wood, so
        // the final 2 and 20 show that the rest was kept.
        yard.Click("jaki_1");
        yard.Click("jaki_1");

        Assert.Equal((2, 20), (Held("wood"), Held("coin")));
        var jaki = Named<NPCObject>("jaki_1");
        yard.Quickly(() => yard.Game.RunUntil(() => BubbleOver(jaki)?.Kind == BubbleType.Think, seconds: 60));
    }

    [Fact]
    public void LeavingEditModeNeitherRecallsAVisitorWhoLeftNorMovesOneOutOfTheFog()
    {
        using var yard = new UnitYard();
        Hold("stick^1");
        // Two clicks make the trade after which this visitor leaves; Tenar is then moved into the
        // fog, so that both states exist before the reopening.
        yard.Click("shylock_1");
        yard.Click("shylock_1");
        UnitManager.Instance.Portal("tenar_1", 17, 38);
        yard.Reopen();

        // Leaving edit mode brings the hidden people back, and must pass over the one who has gone
        // and leave Tenar on her cell.
        UnitManager.Instance.HideAllPeople();
        UnitManager.Instance.ExitLayout();

        Assert.False(Named<NPCObject>("shylock_1").viewObject.Node.Active);
        Assert.Equal((17, 38), (Named<NPCObject>("tenar_1").x, Named<NPCObject>("tenar_1").y));
    }

    [Fact]
    public void AVisitorRefusesTooLittleAndIsHurriedForGems()
    {
        using var yard = new UnitYard();
        UnitManager.Instance.SetAllPeoplePatrol(false);
        var jaki = Named<NPCObject>("jaki_1");
        // One piece of wood is too little: it is kept, and no cooldown begins.
        Trade("wood^1&gem^3");
        Assert.Equal((1, 0), (Held("wood"), jaki.coonldown));

        Trade("wood^2");
        yard.Game.Run(0.5f);
        // Hold changes just the items it names, so the three gems from the first attempt are still
        // there. Hurrying costs one of them and brings the cooldown to 0.
        yard.Game.Click(BubbleOver(jaki)!.SelfAndDescendants().OfType<PriceButton>().Single());

        Assert.Equal((2, 0, BubbleType.Think), (Held("gem"), jaki.coonldown, BubbleOver(jaki)!.Kind));

        void Trade(string held)
        {
            Hold(held);
            yard.Click(jaki);
            yard.Click(jaki);
        }
    }

    [Theory]
    [InlineData("goose_0", "carrot", "wheat", "wild_berry", "goose_egg")]
    [InlineData("alpaca_0", "grass", "cotton", "sugarcane", "wool")]
    [InlineData("pig_0", "blue_berry", "corn", "silk", "bacon")]
    public void AnAnimalGivesItsProductOnlyForItsWholeMeal(string name, string first, string second, string last, string product)
    {
        using var yard = new UnitYard(Map.Home);
        UnitManager.Instance.AddAnimal(name, Mimo.x, Mimo.y);
        UnitManager.Instance.SetAllPeoplePatrol(false);
        var animal = Named<AnimalObject>(name);

        // The last food is one short, so nothing at all may be taken and the first food stays at
        // 5. The second feeding only tops up the last, and the meal then uses what was held
        // before.
        Feed($"{first}^5&{second}^5&{last}^4");
        Assert.Equal(("tip/animal_not_enough", 5), (yard.LastToast, Held(first)));
        Feed($"{last}^5");
        Assert.Equal((1, 0, null), (Held(product), Held(first), BubbleOver(animal)));

        // Ten minutes away are enough for the animal to be hungry again. It is looked up anew by
        // name, since the restart builds the map again.
        yard.Restart(away: TimeSpan.FromMinutes(10));
        yard.Game.Run(1.1f);
        Assert.NotNull(BubbleOver(Named<AnimalObject>(name)));

        void Feed(string food)
        {
            Hold(food);
            // The camera is put on the animal so that its bubble can be clicked. The first click
            // answers the hunger bubble and the second gives the meal, each after time for the
            // bubble to appear.
            Stage.Camera.Position = animal.viewObject.Position;
            foreach (var _ in new[] { "the hunger bubble", "the meal" })
            {
                yard.Game.Run(1.1f);
                yard.Game.Click(BubbleOver(animal)!.Button);
            }
        }
    }

    [Fact]
    public void TheDaysVillagersAreTheRegularsAndOthersUpToSix()
    {
        using var yard = new UnitYard(Map.Home);
        var roster = GameData.userCharacter;
        UnitManager.Instance.QuestUnlockCharacter("jaki");
        // Unlocking the same villager twice must not list her twice: the name after jaki has to be
        // tenar.
        UnitManager.Instance.QuestUnlockCharacter("jaki");
        Assert.InRange(Math.Abs(Named<CharacterObject>("jaki").x - Mimo.x), 0, 3);

        foreach (var name in "a b c d e f g tenar".Split()) roster.UnlockUserCharacterData(name);
        roster.RandomMainShowCharacter();

        Assert.Equal(["jaki", "tenar"], roster.mainShowCharacter.Take(2));
        // Nine names are unlocked, yet six different ones may be shown. GetGift serves as the
        // filter, so a name it turns down does not count.
        Assert.Equal(6, roster.mainShowCharacter.Distinct().Count(GameData.userFriendship.GetGift));
    }
}
