namespace Dunmere.Shop;

/// <summary>One piggy bank as its page and its gauge show it.</summary>
public sealed class PiggyBankArgs : UIBaseArgs
{
    public PromoPiggyBankType type;
    public int tier, fillNum, maxNum;
    public string rewardName = "", rewardNun = "", picture = "", bonus = "", price = "";
    public float fillAmount;
    public bool isFull;

    /// <summary>The fill as the player reads it: whole per cents, rounded down, and 100% only when full.</summary>
    public string FillText => fillAmount >= 1 ? "100%" : $"{(int)(fillAmount * 100)}%";
}
