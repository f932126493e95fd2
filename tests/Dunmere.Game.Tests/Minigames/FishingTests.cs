/*
 * Checks fishing from the random draws to the catch on screen. The first three tests call the
 * rules with fixed numbers, so no luck is involved. The last one opens the window, chooses a rod
 * and reels in through Reel, which moves the zone by hand to force a hit or a miss.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using Dunmere.Tools;

namespace Dunmere.Tests.Minigames;

public sealed class FishingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case has a yard of its own, disposed
    /// of afterwards.
    /// </summary>
    readonly UnitYard yard = new(Map.Home);

    public void Dispose() => yard.Dispose();

    /// <summary>
    /// The zone rates also add up to the limits of the draw, upper edge included: 0.4 still gives
    /// one star, 0.41 to 0.7 gives two, and 0.95 lies between 0.9 and 0.99, so it gives four.
    /// </summary>
    [Theory]
    [InlineData(0.4f, "1", 0.4f)]
    [InlineData(0.41f, "2", 0.3f)]
    [InlineData(0.7f, "2", 0.3f)]
    [InlineData(0.71f, "3", 0.2f)]
    [InlineData(0.95f, "4", 0.09f)]
    [InlineData(0.995f, "5", 0.01f)]
    public void MoreStarsLeaveANarrowerZone(float draw, string stars, float zone)
    {
        var pond = PastimeExhibits.StockPond();
        Assert.Equal(stars, pond.Catch(draw, 0.5f)!.fishStar);
        Assert.Equal(zone, pond.starFishRate);
    }

    [Theory]
    [InlineData(0.69f, "Common")]
    [InlineData(0.7f, "Common")]
    [InlineData(0.71f, "Rare")]
    [InlineData(0.99f, "Epic")]
    public void TheRarityDrawNamesARarity(float draw, string rarity) => Assert.Equal(rarity, FishSystem.RarityOf(draw));

    /// <summary>
    /// The zone reaches half its width to either side of its middle, edges included: 100 wide
    /// around 0 catches from -50 to 50.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 100, true)]
    [InlineData(-50, 0, 100, true)]
    [InlineData(50.5f, 0, 100, false)]
    public void TheZonesEdgesCatch(float buoy, float middle, float width, bool caught) =>
        Assert.Equal(caught, UIFish.IsInZone(buoy, middle, width));

    [Fact]
    public void ARodFindsAFishOrTheWindowClosesAndTheReelDecidesAfterAMoment()
    {
        var pond = PastimeExhibits.StockPond();
        // Without common fish a draw of that rarity finds nothing, so either outcome may occur;
        // the window must be open exactly when there is a fish.
        pond.fishList.RemoveAll(fish => fish.fishRarity == "Common");
        pond.Open();
        yard.Press("btn_normal");
        Assert.Equal(pond.fish == null, !UI.Instance.IsActive("fish"));

        pond.fishList = [];
        pond.Open();
        yard.Press("btn_perfect");
        Assert.False(UI.Instance.IsActive("fish"));

        Assert.True(Reel(aimed: true));
        // A perfect rod must not bring up a one-star fish, and the catch shows as many stars as
        // the fish has.
        Assert.NotEqual("1", pond.fish!.fishStar);
        Assert.Equal(("testFishName", int.Parse(pond.fish.fishStar)),
            (((Label)HeadlessHost.FindShown("catch/name")!).Text, HeadlessHost.Shown<Picture>().Count(star => star.Path.Contains("stars"))));
        Assert.False(Reel(aimed: false));
    }

    /// <summary>Reels in with the zone laid over the float, or far from it; true when a fish is shown.</summary>
    bool Reel(bool aimed)
    {
        PastimeExhibits.StockPond().Open();
        yard.Press("btn_perfect");
        var (zone, buoy) = (HeadlessHost.FindShown("slide/zone")!, HeadlessHost.FindShown("slide/buoy")!);
        yard.Game.Click("btn_fish");
        // At 40 wide the zone reaches only 20 to each side, so an offset of 400 is a sure miss.
        zone.Size = new Vector2(40, zone.Size.Y);
        zone.LocalPosition = new Vector2(aimed ? buoy.LocalPosition.X : buoy.LocalPosition.X + 400, 0);
        yard.Game.Run(0.2f);
        // Sets the zone again before the reel decides, so movement of the float or zone in the
        // first 0.2 seconds cannot change the result.
        zone.LocalPosition = new Vector2(aimed ? buoy.LocalPosition.X : buoy.LocalPosition.X + 400, 0);
        yard.Game.Run(0.3f);
        return HeadlessHost.FindShown("catch/name") != null;
    }
}
