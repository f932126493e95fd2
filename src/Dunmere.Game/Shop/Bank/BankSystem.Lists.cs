namespace Dunmere.Shop;

public sealed partial class BankSystem
{
    const int DailyDraws = 4;
    const string VIPBonusRate = "150%";
    const int FreeVIPTiers = 2;

    /// <summary>The free gift and up to four daily offers, drawn on the first showing of a day and kept until the next.</summary>
    List<Bank> GetDailyBankList()
    {
        var (free, daily) = (TableRows(BankType.Free), TableRows(BankType.Daily));
        if (Saved.dailyItem.Count > 0) return AddBankItemToList(free, daily);

        var drawn = new HashSet<int>();
        while (drawn.Count < Math.Min(DailyDraws, daily.Count)) drawn.Add(Dice.Range(0, daily.Count));

        var rows = free.Take(1).Concat(daily.Where((_, index) => drawn.Contains(index))).ToList();
        foreach (var row in rows)
        {
            row.purchaseCount = 0;
            Saved.dailyItem[row.name] = 0;
        }
        return rows;
    }

    static List<Bank> AddBankItemToList(List<Bank> free, List<Bank> daily)
    {
        var rows = free.Concat(daily).Where(row => Saved.dailyItem.ContainsKey(row.name)).ToList();
        foreach (var row in rows) row.purchaseCount = Saved.dailyItem[row.name];
        return rows;
    }

    static List<Bank> GetVIPBankList()
    {
        var rows = TableRows(BankType.VIP);
        foreach (var (index, row) in rows.Index())
        {
            row.purchaseCount = Saved.vipItem.GetValueOrDefault(row.name);
            Saved.vipItem.TryAdd(row.name, 0);
            var hasBonus = Saved.isSubVIP && index >= FreeVIPTiers;
            row.bonus = hasBonus ? (int)Math.Round(row.itemValueArray[0] / 2.0, MidpointRounding.ToEven) : 0;
            if (hasBonus) row.bonusRate = VIPBonusRate;
        }
        return rows;
    }

    /// <summary>Moves the bought packs to the end of the table's own list, where they stay for the run.</summary>
    static List<Bank> GetAvailablePackList()
    {
        var rows = TableRows(BankType.OneTimePack);
        var bought = rows.Where(row => Saved.onetimePackRecord.ContainsKey(row.name)).ToList();
        rows.RemoveAll(bought.Contains);
        rows.AddRange(bought);
        foreach (var row in bought) row.purchaseCount = 1;
        return rows;
    }
}
