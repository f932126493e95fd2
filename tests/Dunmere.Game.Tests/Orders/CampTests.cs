/*
 * Checks the camp, where a mystery bag yields one piece of a five-piece set and a full set is
 * traded for 5 gems. Collections and medals live in GameData.userCamp under the set's name, and
 * tests write there directly to reach a full set without opening bags.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Orders;

public sealed class CampTests : IDisposable
{
    readonly UnitYard yard = new(Map.Home);

    public void Dispose() => yard.Dispose();

    static UserCamp Saved => GameData.userCamp;

    static string Set => GameData.allCamp[0].setName;

    [Fact]
    public void ABagGivesOnePieceAndAFullSetIsTradedForGemsAndAMedal()
    {
        Hold("mystery_bag^1&gem^0");
        CampSystem.Instance.Open();
        Assert.Equal(["", "", "", "", ""], PieceTexts());

        yard.Press("btn_identify");
        // Which piece comes out is left open, so the test counts the pieces held once instead of
        // naming one.
        Assert.Equal((0, 1), (Held("mystery_bag"), Saved.campCollection[Set].Count(count => count == 1)));
        Assert.Single(PieceTexts(), text => text == "1");
        yard.Press("btn_identify");
        Assert.Equal("tip/dig_up_the_cracked_spot", yard.LastToast);

        yard.Press("btn_claim");
        Assert.Equal(("tip/collect_a_full_set_to_claim", 0), (yard.LastToast, Held("gem")));

        // A claim takes one of each piece, so the spare fifth one stays behind: [1, 1, 1, 1, 2]
        // becomes [0, 0, 0, 0, 1].
        Saved.campCollection[Set] = [1, 1, 1, 1, 2];
        yard.Press("btn_claim");
        yard.Game.Run(2);
        Assert.Equal((5, 1, "1/3"), (Held("gem"), Saved.medalNum[Set], Text("medals/text")));
        Assert.Equal([0, 0, 0, 0, 1], Saved.campCollection[Set]);
        Assert.Equal(["0", "0", "0", "0", "1"], PieceTexts());
    }

    [Fact]
    public void ClaimsBeyondTheThirdStillPayButEarnNoMedal()
    {
        (Saved.campCollection[Set], Saved.medalNum[Set]) = ([1, 1, 1, 1, 1], 3);
        // Medals stop at three per set, and three are already held. The gems are paid regardless.
        Hold("gem^0");
        CampSystem.Instance.OnClaim(0);
        yard.Game.Run(2);
        Assert.Equal((5, 3), (Held("gem"), Saved.medalNum[Set]));
    }

    /// <summary>
    /// A hidden label is read as an empty text, which keeps a piece without a number apart from one
    /// that shows "0".
    /// </summary>
    static string[] PieceTexts() =>
        [.. HeadlessHost.Shown<ItemSlot>().Where(slot => slot.Path.Contains("container")).Select(slot => slot.Label.Active ? slot.Label.Text : "")];

    static string Text(string path) => ((Label)HeadlessHost.FindShown(path)!).Text;
}
