/*
 * Checks the game's calculation rules without starting a game: prices of waiting, time texts,
 * ranks, random amounts, the piggy bank's tiers and version comparison. Most cases sit on either
 * side of a limit, so a shifted boundary or another way of rounding shows.
 */
namespace Dunmere.Tests.State;

public class FormulaTests
{
    /// <summary>
    /// The half minutes at 30 and 150 seconds round down and one second more rounds up. A whole day
    /// costs 1439, one less than its 1440 minutes.
    /// </summary>
    [Theory]
    [InlineData(30, 0)]
    [InlineData(31, 1)]
    [InlineData(150, 2)]
    [InlineData(151, 3)]
    [InlineData(86400, 1439)]
    public void Waiting_is_priced_by_the_minute(int seconds, int gems) => Assert.Equal(gems, Utility.GetTimeGemValue(seconds));

    /// <summary>
    /// Units below the second are dropped: 90061 seconds are 1 day, 1 hour, 1 minute and 1 second,
    /// shown as days and hours. With no hours left over, 259260 seconds show the days alone and the
    /// extra minute is lost.
    /// </summary>
    [Theory]
    [InlineData(0, "s 0")]
    [InlineData(60, "m 1")]
    [InlineData(3660, "h_m 1 1")]
    [InlineData(90061, "d_h 1 1")]
    [InlineData(259260, "d 3")]
    public void A_duration_shows_two_units_at_most(int seconds, string expected)
    {
        foreach (var units in new[] { "s", "m", "h_m", "d_h", "d" })
        {
            // Sets plain texts in the shared localization, with one placeholder for a single unit
            // and two for a pair, so the result shows which text was chosen and with which
            // numbers.
            GameData.allLocalization["dynamic/timer_" + units] = units + (units.Length > 1 ? " {0} {1}" : " {0}");
        }
        Assert.Equal(expected, Utility.GetTimeFormat(seconds));
    }

    [Theory]
    [InlineData(99, 1, "wood")]
    [InlineData(100, 2, "crop")]
    [InlineData(4999, 7, "crystal")]
    [InlineData(9000, 10, "royal")]
    public void Crown_points_give_a_rank(int points, int rank, string group) =>
        Assert.Equal((rank, "rank_group_crown_" + group), (Utility.GetCrownRank(points), Utility.GetCrownRankGroup(points)));

    [Fact]
    public void Rolls_cover_their_ranges_and_no_more()
    {
        // A fixed seed makes the draws below the same in each run.
        Dice.Reset(1);
        Assert.Equal((1, 7), Spread(() => Utility.GetOrderNum(ItemType.Crop, 1)));
        Assert.Equal((1, 1), Spread(() => Utility.GetOrderNum(ItemType.Product, 4)));
        Assert.Equal((6, 17), Spread(() => Utility.GetDockOrderNum(ItemType.Crop, 2)));

        // Chances are percentages for each item, not shares of their total: 60 gives about 1200 of
        // 2000, where a share of 70 would give about 1714. An item with chance 0 still gets an
        // entry, with 0.
        var drops = Utility.GetDropDicByChance(2000, ["often", "never", "seldom"], [60, 0, 10]);
        Assert.InRange(drops["often"], 1101, 1299);
        Assert.True(drops is { Count: 3 } && drops["never"] == 0 && drops["seldom"] < 260);

        static (int, int) Spread(Func<int> roll)
        {
            var rolls = Enumerable.Range(0, 2000).Select(_ => roll()).ToList();
            return (rolls.Min(), rolls.Max());
        }
    }

    [Fact]
    public void A_piggy_bank_closes_past_its_top_tier_and_keeps_its_points_overnight()
    {
        var bank = new UserBank { piggyGemTier = 3, piggyGemPoint = 9, piggyEnergyTier = 2, piggyEnergyPoint = 7 };
        // Going from tier 3 back to 1 closes the gem bank and clears its points; the flag for the
        // whole piggy bank stays off.
        bank.SetPiggyBankTier(PromoPiggyBankType.Gem, 1);
        Assert.True(bank is { piggyGemTier: 1, piggyGemPoint: 0, isDisablePiggyGem: true, isDisablePiggyBank: false });

        bank.Reset();
        // The reset opens the gem bank again and takes energy back to tier 1, but its 7 points
        // remain.
        Assert.True(bank is { isDisablePiggyGem: false, piggyEnergyTier: 1, piggyEnergyPoint: 7 });
    }

    [Fact]
    public void Versions_compare_by_number()
    {
        // Compared as text, 1.9.9 would come after 1.10.0.
        Assert.True(Version.parseVersion("1.9.9").IsLowerThan(Version.parseVersion("1.10.0")));
        Assert.True(Version.parseVersion("01.2.3").IsEqual(Version.parseVersion("1.2.3")));
        // Too few parts, a suffix and a number too large for an int each give the shared default
        // instance instead of an exception.
        Assert.All(["1.2", "1.2.3-beta", "99999999999.0.0"],
            text => Assert.Same(Version.DEFAULT_VERSION, Version.parseVersion(text)));
    }
}
