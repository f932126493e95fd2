using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Orders;

/// <summary>The kitchen and the food truck where the story puts them: beside the cabin, and the twins' cart in the fog.</summary>
public sealed class MealOnTheRoadTests : IDisposable
{
    const string RoadOpened = "cq_3_3";

    /// <summary>A game kept at the end of chapter two, when the home island is open as far as the story takes it.</summary>
    readonly string dataDir = Directory.CreateTempSubdirectory("dunmere-chapter-2-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void TheKitchenAtHomeCooksAndTheTwinsCartServesTheSaladFromTheChestOfTheOpenedRoad()
    {
        CopyFolder(Path.Combine(AssetCatalogue.FindContentDir()!, "..", "tests", "saves", "chapter_2"), dataDir);
        using var yard = new UnitYard(new HeadlessGame(dataDir: dataDir).Play());
        Hold("wild_berry^4&apple^2");
        yard.Click(Named<BuildingObject>("kitchen"));
        Assert.True(KitchenSystem.Instance.isOpenUI, yard.LastToast);
        yard.Press("dish_berry_jam");
        yard.Press("btn_cook");
        yard.Settle();
        Assert.Equal((1, 0, 0), (Held("berry_jam"), Held("wild_berry"), Held("apple")));
        Assert.False(KitchenSystem.Instance.isOpenUI);

        yard.Quickly(() => yard.Game.ChangeMap("c3_1"));
        Hold("carrot^0&blue_berry^0&energy^10");
        var chest = GameData.allChest[RoadOpened];
        foreach (var (item, count) in chest.rewardNameArray.Zip(chest.rewardNumArray)) Inventory.Instance.Add(item, count);
        var cart = Named<FoodtruckObject>("snack_cart");
        yard.Click(cart);
        Assert.Equal("Snack Cart", (HeadlessHost.FindShown("title") as Label)?.Text);
        yard.Press("btn_claim");
        for (var bite = 0; bite < 4; bite++) yard.Press("btn_eat");
        yard.Settle();

        Assert.Equal((0, 0, 10 + cart.foodtruck.energy), (Held("carrot"), Held("blue_berry"), Held("energy")));
        Assert.InRange(cart.remainTime, cart.foodtruck.cooltime - 2, cart.foodtruck.cooltime);
        Assert.False(FoodtruckSystem.Instance.isOpenUi);
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
