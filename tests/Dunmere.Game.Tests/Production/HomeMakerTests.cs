using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Production;

/// <summary>The makers at home that keep the far chapters' materials coming once their maps are cleared.</summary>
public sealed class HomeMakerTests
{
    /// <summary>A game kept in chapter ten, from before the home yard's landmarks, meets them behind open vines.</summary>
    [Fact]
    public void AGameKeptInChapterTenBuildsTheSkepAndFeedsItForHoneycomb()
    {
        using var kept = new KeptGame("chapter_10");
        using var yard = new UnitYard(kept.Play());
        Hold("grass^0&hard_plank^2&wax_candle^1&honeycomb^4&apple^6");

        yard.Click(At<ObstacleObject>(24, 44));
        yard.Game.RunUntil(() => Registry.Find<UnitObject>(24, 44) is null, seconds: 3);
        Assert.Equal(1, Held("grass"));
        var skep = Named<BuildingProcessorObject>("honey_skep");
        yard.Click(skep);
        for (var slot = 0; slot < 3; slot++) yard.Press($"slot_{slot}/btn_fill");
        yard.Settle();
        Assert.Equal(BuildingPhase.Ready, skep.phase);
        yard.Click(skep);
        yard.Settle();
        Assert.Equal(BuildingPhase.Normal, skep.phase);

        yard.Click(skep);
        Assert.True(Menu.Instance.isOpenProcessorUI, yard.LastToast);
        for (var apple = 0; apple < 6; apple++) yard.Press("slot_0");
        Assert.Equal(("tip/come_back_later", 1, 4), (yard.LastToast, Held("apple"), Held("honeycomb")));
        Assert.True(skep.Processor.IsResting);

        // The ice house came later still, and waits the same way.
        var site = At<BuildingProcessorObject>(15, 46);
        Assert.Equal(("ice_house", BuildingPhase.Base), (site.unit.name, site.phase));
        Assert.True(QuestSystem.Instance.CheckIsReachMainQuestCondition("6_15"));
    }
}
