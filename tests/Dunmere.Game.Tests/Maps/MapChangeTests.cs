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

    [Fact]
    public void BehindTheCloudsTheCollectionsAndThePaintingAheadWaitForTheFrameToBeDrawn()
    {
        // Each frame is stepped, drawn and then handed over, as the window does. While the clouds cover the world, the
        // frame's own steps make no full collection and paint nothing: that work is left for its drawing.
        Drawn();
        Stage.DrawingHandedOver();
        Game.Instance.ChangeMap(MapSystem.Instance.GetMap("c1_1"));
        var (inSteps, handedOver) = (new Work(0, 0), new Work(0, 0));
        for (var frame = 0; frame < 300 && Host.State != GameStates.Normal; frame++)
        {
            var before = Mark.Now;
            Host.Step();
            if (World.IsCovered) inSteps += Mark.Now.Since(before);
            Drawn();
            before = Mark.Now;
            Stage.DrawingHandedOver();
            handedOver += Mark.Now.Since(before);
        }

        Assert.Equal(("c1_1", GameStates.Normal), (GameData.currentMap, Host.State));
        Assert.Equal(new Work(0, 0), inSteps);
        Assert.Equal(1, handedOver.FullCollections);
        Assert.True(handedOver.Painted > 100_000, $"{handedOver.Painted} pixels painted ahead");
    }

    /// <summary>The collections that held every thread while they ran, and the sprite pixels painted.</summary>
    readonly record struct Work(int FullCollections, long Painted)
    {
        public static Work operator +(Work one, Work other) =>
            new(one.FullCollections + other.FullCollections, one.Painted + other.Painted);
    }

    /// <summary>The last collection that held every thread, and the sprite pixels painted so far.</summary>
    readonly record struct Mark(long LastFullCollection, long Painted)
    {
        public static Mark Now => new(GC.GetGCMemoryInfo(GCKind.FullBlocking).Index, SpriteAtlas.PaintedPixels);

        /// <summary>What was done since; a step makes one full collection at most.</summary>
        public Work Since(Mark before) =>
            new(LastFullCollection != before.LastFullCollection ? 1 : 0, Painted - before.Painted);
    }

    [Fact]
    public void WhileTheCloudsCloseOnlyTheirOnePictureIsPainted()
    {
        // The camera draws back as they close, over a map whose pixels all go behind them: it makes do with those it has.
        // The clouds, of three sizes, are painted once, at the widest one's; the next change paints nothing as they close.
        const float WidestCloud = 1000, CloudWidthToHeight = 360 / 210f;
        SpriteAtlas.ReleaseAll();
        Drawn();
        var closing = new List<long>();
        foreach (var mapName in (string[])["c1_1", Map.Home])
        {
            var painted = SpriteAtlas.PaintedPixels;
            Game.Instance.ChangeMap(MapSystem.Instance.GetMap(mapName));
            for (var frame = 0; frame < 100 && !World.IsCovered; frame++)
            {
                Host.Step();
                Drawn();
            }
            closing.Add(SpriteAtlas.PaintedPixels - painted);
            Host.WaitForMap();
            Assert.Equal(mapName, GameData.currentMap);
        }

        // The finer levels are 3 % apart, and a margin of a pixel goes round the painting.
        var across = WidestCloud * Screen.Scale * 1.03f + 2;
        var down = WidestCloud / CloudWidthToHeight * Screen.Scale * 1.03f + 2;
        Assert.InRange(closing[0], 1, (long)(across * down));
        Assert.Equal(0, closing[1]);
    }

    /// <summary>
    /// A map built a step in each frame is the map built in one: every node under the map with its look and place, every
    /// cell, unit and person. Nothing of it is shown while it is built.
    /// </summary>
    [Theory]
    [InlineData("c1_1")]
    [InlineData("c1_4")]
    [InlineData(Map.Home)]
    public void AMapBuiltOverFramesIsTheMapBuiltInOne(string mapName)
    {
        var map = GameData.allMap.Values.SelectMany(group => group).First(map => map.mapName == mapName);
        var inOne = BuiltAfresh(() => Assert.True(MapGenerator.Instance.OpenMap(map)));

        var (frames, shown) = (0, 0);
        var overFrames = BuiltAfresh(() =>
        {
            var opening = MapGenerator.Instance.OpenPreloadedAsync(map, design: null, workPerFrame: 1);
            for (; !opening.IsCompleted && frames < 10_000; frames++)
            {
                Assert.True(MapGenerator.Instance.IsBuilding);
                if (MapGenerator.Instance.Node.ActiveInHierarchy) shown++;
                Host.Step();
            }
            Assert.True(opening.Result);
        });

        Assert.False(MapGenerator.Instance.IsBuilding);
        Assert.True(frames >= 10, $"built in {frames} frames");
        Assert.Equal(0, shown);
        Assert.Empty(inOne.Except(overFrames));
        Assert.Equal(inOne, overFrames);
    }

    /// <summary>What the map holds once it has been opened from nothing, with the dice as they were.</summary>
    List<string> BuiltAfresh(Action open)
    {
        MapGenerator.Instance.Clear();
        Host.Step();
        Dice.Reset(7);
        open();
        Host.Step();

        var units = UnitManager.Instance;
        var cells = Controller.gridSystem.Grid.GridArray.Cast<GridObject>();
        return
        [
            .. MapGenerator.Instance.Node.SelfAndDescendants().Select(node =>
                $"{node.Path} {node.GetType().Name} {node.Position:F2} {node.Scale:F2} {node.ActiveInHierarchy} {Look(node)}: "
                + string.Join(", ", node.Components.Select(component => component.GetType().Name))),
            .. cells.Select(cell => $"{cell.x},{cell.y} {cell.gridName} {cell.type} {cell.isAvailable} {cell.isOccupied} {cell.isUnlock}"),
            .. units.unitDict.Concat(units.sourceUnitDict).Concat(units.creatureDict)
                .Select(unit => $"{unit.Key} {unit.Value.GetType().Name} {unit.Value.x},{unit.Value.y}"),
            $"player at {units.playerObject?.x},{units.playerObject?.y}, camera at {Stage.Camera.Position}",
        ];
    }

    static string Look(Node node) => node switch
    {
        SpriteNode sprite => sprite.Sprite?.Key ?? "",
        PuppetNode { Puppet: { } puppet } => $"{puppet.Data.Key} {puppet.Skin} {puppet.Current}",
        _ => "",
    };

    static void Drawn() => HeadlessHost.Capture().Dispose();
}
