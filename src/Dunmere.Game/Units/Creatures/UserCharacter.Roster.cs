namespace Dunmere.State;

// Which villagers stand on the home map today.
public partial class UserCharacter
{
    static readonly string[] RegularShowCharacter = ["jaki", "tenar"];
    static readonly string[] NotDisplayCharacter = [Hero, "zivu", "goose", "shylock", "hughes", "alpaca", "crys1", "pig"];

    /// <summary>The characters that take no part in friendship.</summary>
    public static IReadOnlyList<string> GetNotDisplayCharacter() => NotDisplayCharacter;

    public List<string> GetMainShowCharacter()
    {
        var isTrying = FriendshipSystem.Exists && FriendshipSystem.Instance.isTest;
        if (isTrying || !TimeManager.Instance.CheckIsSameDay()) RandomMainShowCharacter();
        return mainShowCharacter;
    }

    /// <summary>Shows the regulars and others, by lot when there are too many. Each then wishes for a gift.</summary>
    public void RandomMainShowCharacter()
    {
        var others = unlockList.Except(RegularShowCharacter).ToList();
        if (unlockList.Count > MaxShown) Dice.Shuffle(others);

        mainShowCharacter = [.. RegularShowCharacter.Where(unlockList.Contains).Concat(others).Take(MaxShown)];
        GameData.userFriendship.InitGift(mainShowCharacter);
    }
}
