namespace Dunmere.Online;

/// <summary>A mail as the backend sends it. Its texts are the backend's and are shown as they stand, never as markup.</summary>
public sealed class Mail
{
    public const string BuildingMark = "[building]";

    public long ID;
    public string userId = "";
    public string title = "";
    public string text = "";
    public bool claimed;
    public bool read;
    public string link = "";
    public string timeLeft = "";
    public string reward2 = "";
    public string[] images = [];

    /// <summary>The backend may send null for any text or list; the mailbox reads them as empty.</summary>
    public Mail WithoutNulls()
    {
        (userId, title, text, link, timeLeft, reward2) = (userId ?? "", title ?? "", text ?? "", link ?? "", timeLeft ?? "", reward2 ?? "");
        images = images?.Where(path => path != null).ToArray() ?? [];
        return this;
    }

    public bool IsBuilding => reward2.Contains(BuildingMark);

    /// <summary>The building's name: the text before the first "^", without the mark.</summary>
    public string BuildingName => reward2.Split('&')[0].Split('^')[0].Replace(BuildingMark, "");

    /// <summary>Only a web address is opened: any other could start a program or open a file.</summary>
    public Uri? WebLink => Uri.TryCreate(link, UriKind.Absolute, out var address) && Links.IsWeb(address) ? address : null;

    /// <summary>A mail with a link, or with nothing that this game can grant, has nothing to claim.</summary>
    public bool IsClaimShown => !claimed && link.Length == 0 && Rewards().Length > 0;

    /// <summary>Whole days left, cut toward zero; 0 without an expiry.</summary>
    public int DayLeft => long.TryParse(timeLeft, out var seconds) ? (int)Math.Clamp(seconds / 86_400, 0, int.MaxValue) : 0;

    /// <summary>The attachments that a claim grants, up to the first empty part; a known building is one.</summary>
    public MailReward[] Rewards()
    {
        if (IsBuilding)
            return GameData.allBuilding.ContainsKey(BuildingName) ? [new MailReward { itemName = BuildingName, itemNum = 1 }] : [];

        return [.. Amounts().Select(amount => new MailReward { itemName = amount.Name, itemNum = amount.Count })];
    }

    /// <summary>
    /// What a claim grants. A malformed part, or one of an item this game does not know, is left out rather than losing
    /// the others; a mail with nothing left offers no claim.
    /// </summary>
    public List<Amount> Amounts()
    {
        var amounts = new List<Amount>();
        foreach (var part in reward2.Split('&'))
        {
            if (part.Length == 0) break;
            if (Amount.TryParse(part, out var amount) && amount.Count > 0 && IsGrantable(amount.Name)) amounts.Add(amount);
        }
        return amounts;
    }

    static bool IsGrantable(string item) => item == RewardSystem.EnergyMax || GameData.FindItem(item) != null;
}
