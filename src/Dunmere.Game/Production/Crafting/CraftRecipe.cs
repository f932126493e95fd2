namespace Dunmere.Production;

/// <summary>One thing that a craft unit makes.</summary>
/// <param name="Coins">A fee on top of the materials, where the unit asks for one.</param>
/// <param name="UnlockChapter">A chapter such as "c2" that must be reached, or empty.</param>
public sealed record CraftRecipe(
    string Product, int Seconds, Amount[] Materials, int? Coins, int UnlockLevel, string UnlockChapter = "");

/// <summary>A unit that is worked through the craft menu.</summary>
public interface ICraftUnit
{
    CraftQueue Queue { get; }
}
