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
        yard.Game.ClickCell(12, 18);
        Assert.Equal(CreatureState.Run, view.state);
        yard.Game.RunUntil(() => !view.IsMoving);
        yard.Game.ClickCell(17, 37);
        Assert.Equal("tip/path_is_blocked", yard.LastToast);

        yard.Reopen();
        Assert.Equal((12, 18), (Mimo.x, Mimo.y));
    }

    [Fact]
    public void AVisitorTradesAtTheSecondClickAndThenRests()
    {
        using var yard = new UnitYard();
        Hold("wood^4&coin^0");
        UnitManager.Instance.SetAllPeoplePatrol(false);

        yard.Click("jaki_1");
        Assert.Equal(4, Held("wood"));
        yard.Click("jaki_1");
        yard.Reopen();
        UnitManager.Instance.SetAllPeoplePatrol(false);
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
        yard.Click("shylock_1");
        yard.Click("shylock_1");
        UnitManager.Instance.Portal("tenar_1", 17, 38);
        yard.Reopen();

        UnitManager.Instance.HideAllPeople();
        UnitManager.Instance.ExitLayout();

        Assert.False(Named<NPCObject>("shylock_1").viewObject.Node.Active);
        Assert.Equal((17, 38), (Named<NPCObject>("tenar_1").x, Named<NPCObject>("tenar_1").y));
    }

    [Fact]
    public void AGooseLaysAnEggOnlyForItsWholeMeal()
    {
        using var yard = new UnitYard(Map.Home);
        UnitManager.Instance.AddAnimal("goose_0", Mimo.x, Mimo.y);
        UnitManager.Instance.SetAllPeoplePatrol(false);
        var goose = Named<AnimalObject>("goose_0");

        Feed("carrot^5&wheat^5&wild_berry^4");
        Assert.Equal(("tip/animal_not_enough", 5), (yard.LastToast, Held("carrot")));
        Feed("wild_berry^5");
        Assert.Equal((1, 0, null), (Held("goose_egg"), Held("carrot"), BubbleOver(goose)));

        yard.Restart(away: TimeSpan.FromMinutes(10));
        yard.Game.Run(1.1f);
        Assert.NotNull(BubbleOver(Named<AnimalObject>("goose_0")));

        void Feed(string food)
        {
            Hold(food);
            Stage.Camera.Position = goose.viewObject.Position;
            foreach (var _ in new[] { "the hunger bubble", "the meal" })
            {
                yard.Game.Run(1.1f);
                yard.Game.Click(BubbleOver(goose)!.Button);
            }
        }
    }

    [Fact]
    public void TheDaysVillagersAreTheRegularsAndOthersUpToSix()
    {
        using var yard = new UnitYard(Map.Home);
        var roster = GameData.userCharacter;
        UnitManager.Instance.QuestUnlockCharacter("jaki");
        UnitManager.Instance.QuestUnlockCharacter("jaki");
        Assert.InRange(Math.Abs(Named<CharacterObject>("jaki").x - Mimo.x), 0, 3);

        foreach (var name in "a b c d e f g tenar".Split()) roster.UnlockUserCharacterData(name);
        roster.RandomMainShowCharacter();

        Assert.Equal(["jaki", "tenar"], roster.mainShowCharacter.Take(2));
        Assert.Equal(6, roster.mainShowCharacter.Distinct().Count(GameData.userFriendship.GetGift));
    }
}
