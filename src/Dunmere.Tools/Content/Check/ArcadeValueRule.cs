namespace Dunmere.Tools;

/// <summary>
/// The arcade pays less than it costs: the gems that the moves of one token can earn, played well, buy less than one
/// token, so that no round of tokens, moves and rewards ever grows. Tokens are sold for gems alone.
/// </summary>
public sealed class ArcadeValueRule : IContentRule
{
    const int Boards = 200, Seed = 11;

    public void Check(CheckedContent content)
    {
        var offers = content.Rows<Bank>()
            .Where(bank => bank.costType == CurrencyType.Gem && bank.rewardArgs.Split('&') is [var only]
                && Amount.Parse(only).Name == ArcadeToken.Item)
            .Select(bank => bank.cost / (float)Amount.Parse(bank.rewardArgs).Count).ToList();
        if (offers.Count == 0) return;

        var tokenPrice = offers.Min();
        if (MergeGemsPerToken() is var merge && merge >= tokenPrice)
            content.Report("arcade", $"a token's moves in the merge game earn {merge:0.##} gems, and a token costs {tokenPrice:0.##}");
        if (LineGemsPerToken() is var line && line >= tokenPrice)
            content.Report("arcade", $"a token's moves in the line game earn {line:0.##} gems, and a token costs {tokenPrice:0.##}");
        foreach (var reward in MergeBoard.Rewards.Values.Concat(LineKind.All.Select(kind => new Amount(kind.Item, kind.Reward))))
        {
            if (reward.Name == ArcadeToken.Item) content.Report("arcade", "a game pays tokens, which buy the moves that pay them");
        }
    }

    /// <summary>A finished item takes one shot for each of its level-1 parts.</summary>
    public static float MergeGemsPerToken()
    {
        var shotsPerItem = 1 << (ArcadeMergeGrid.maxlevel - 1);
        return MergeBoard.maxMoves / (float)shotsPerItem * GemsOf(MergeBoard.Rewards.Values);
    }

    /// <summary>The gems of a token's moves, each move the longest chain in sight, averaged over many boards.</summary>
    public static float LineGemsPerToken()
    {
        var random = new Random(Seed);
        var gems = 0;
        for (var game = 0; game < Boards; game++)
        {
            var board = LineBoard.FromSave(new UserArcadeLineData
            {
                gridData = new int[LineBoard.Width, LineBoard.Height], time = LineBoard.TokenMoves,
            });
            board.DrawKind = () => random.Next(LineKind.All.Length);
            board.Shuffle();
            while (board.Moves > 0)
            {
                var chain = ArcadeHand.LongestChain(board);
                board.Begin(chain[0].X, chain[0].Y);
                foreach (var (x, y) in chain.Skip(1)) board.Link(x, y);
                if (board.End()?.Reward is { Name: Currency.Gem } reward) gems += reward.Count;
                else if (chain.Count < 2) board.Shuffle();
            }
        }
        return gems / (float)Boards;
    }

    static float GemsOf(IEnumerable<Amount> rewards) => rewards.Where(reward => reward.Name == Currency.Gem).Sum(reward => reward.Count);
}
