using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Production;

/// <summary>The makers at home that keep the far chapters' materials coming once their maps are cleared.</summary>
public sealed class HomeMakerTests
{
    /// <summary>The road builds the skep and the ice house at home; a game kept in chapter ten feeds the skep for honeycomb.</summary>
    [Fact]
    public void AGameKeptInChapterTenFeedsTheSkepForHoneycomb()
    {
        using var kept = new KeptGame("chapter_10");
        using var yard = new UnitYard(kept.Play());
        Hold("apple^6");
        var skep = Named<BuildingProcessorObject>("honey_skep");
        Assert.Equal(BuildingPhase.Normal, skep.phase);

        yard.Click(skep);
        Assert.True(Menu.Instance.isOpenProcessorUI, yard.LastToast);
        for (var apple = 0; apple < 6; apple++) yard.Press("slot_0");
        Assert.Equal(("tip/come_back_later", 1), (yard.LastToast, Held("apple")));
        Assert.True(skep.Processor.IsResting);
        Assert.Equal(BuildingPhase.Normal, Named<BuildingProcessorObject>("ice_house").phase);
    }
}
