namespace Dunmere.Decoration;

public sealed partial class ShopSystemLegacy
{
    /// <summary>The states of a bought decoration, which its theme's record keeps under the decoration's id.</summary>
    const int Found = 0, GemTaken = 1;

    string selectedTheme = "";

    /// <summary>Sends the book's list of themes. A theme's unlock value counts as beauty points here.</summary>
    public void OnCollection()
    {
        var themes = GameData.allDecor.Where(theme => theme.Key is not ("" or DecorationShopSystem.EventTheme))
            .Select(theme => (name: theme.Key, first: theme.Value[0], total: theme.Value.Count)).ToList();
        EventManager.TriggerEvent(EventName.OpenShopCollectionUI, new EventArgs
        {
            stringArray = [.. themes.Select(theme => $"{theme.name}^{theme.first.displayThemeName}")],
            stringArray2 = [.. themes.Select(theme => $"{Finds(theme.name).Count}^{theme.total}")],
            intArray = [.. themes.Select(theme => theme.first.unlockChapter)],
            boolArray = [.. themes.Select(theme => !IsUnlocked(theme.name) && IsReached(theme.first.unlockChapter))],
            boolArray2 = [.. themes.Select(theme => IsUnlocked(theme.name))],
        });

        static bool IsReached(int points) => points >= 0 && GameData.GetBeauty() >= points;
    }

    /// <summary>Sends a theme's page of the book.</summary>
    public void OnTheme(string themeName)
    {
        selectedTheme = themeName;
        var decors = GameData.allDecor[themeName];
        EventManager.TriggerEvent(EventName.OpenShopCollectionDetailUI, new EventArgs
        {
            stringValue = themeName,
            stringArray = [.. decors.Select(decor => decor.name)],
            boolArray = [.. decors.Select(decor => StateOf(decor) == Found)],
            boolArray2 = [.. decors.Select(decor => StateOf(decor) == GemTaken)],
            functionInt = OnCollectionItem,
        });
    }

    /// <summary>Pays, once, the gem for a found decoration of the open page.</summary>
    public void OnCollectionItem(int index)
    {
        var decor = GameData.allDecor[selectedTheme][index];
        if (StateOf(decor) is not { } state)
        {
            Toast.Show("tip/item_not_found_yet");
        }
        else if (state == Found)
        {
            Finds(selectedTheme)[decor.id] = GemTaken;
            RewardSystem.Instance.GetReward(new Reward(Currency.Gem, 1));
        }
        if (IsUnlocked(selectedTheme)) OnTheme(selectedTheme);
    }

    static Dictionary<int, int> Finds(string theme) => Record.ownData.GetValueOrDefault(theme) ?? [];

    static int? StateOf(Decor decor) => Finds(decor.theme).TryGetValue(decor.id, out var state) ? state : null;
}
