using Dunmere.Headless;

namespace Dunmere.Tests.Maps;

/// <summary>A change of map, drawn every frame as the window draws it.</summary>
public sealed class MapChangeTests : ChapterScene
{
    [Fact]
    public void TheCloudsKeepTheirPixelsWhenTheLastMapsGo()
    {
        // Behind the clouds, from the frame the world is covered until painting ahead settles the camera on the new map,
        // the last map goes and the next one opens: the clouds shown all along are not painted again.
        Drawn();
        Game.Instance.ChangeMap(MapSystem.Instance.GetMap("c1_1"));
        var behindClouds = new List<long>();
        for (var frame = 0; frame < 300 && Host.State != GameStates.Normal; frame++)
        {
            var painted = SpriteAtlas.PaintedPixels;
            Host.Step();
            Drawn();
            if (World.IsCovered && Stage.Camera.Size < 6) behindClouds.Add(SpriteAtlas.PaintedPixels - painted);
        }

        Assert.Equal(("c1_1", GameStates.Normal), (GameData.currentMap, Host.State));
        Assert.True(behindClouds.Count > 10, $"{behindClouds.Count} frames behind the clouds");
        Assert.All(behindClouds, painted => Assert.Equal(0, painted));
    }

    static void Drawn() => HeadlessHost.Capture().Dispose();
}
