namespace Dunmere.Progression;

public sealed partial class QuestSystem
{
    /// <summary>
    /// For the developer panel: makes a main quest the current one. The chain is the first number in its text, so
    /// "chain-1", "c1_1" and "1" all name the first.
    /// </summary>
    public void OnAddDebugQuest(string chain, string questID)
    {
        var chainDigits = new string([.. chain.SkipWhile(c => !char.IsAsciiDigit(c)).TakeWhile(char.IsAsciiDigit)]);
        if (!int.TryParse(chainDigits, out var chainID) || !int.TryParse(questID.Trim(), out var number))
        {
            Log.Warning("There is no quest {Quest} in the chain '{Chain}'", questID, chain);
            return;
        }
        JumpToQuest(chainID, number);
        Refresh();
    }
}
