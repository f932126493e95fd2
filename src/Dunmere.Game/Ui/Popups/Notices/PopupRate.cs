/*
 * Leads through two pages in one window: the player picks and confirms a star on the first, and
 * collects gems on the second, which Layout builds hidden. OnStar keeps the choice in
 * selectedStar; OnConfirm stores it, saves and swaps the pages; Claim pays.
 */
namespace Dunmere.Ui;

/// <summary>Asks once for a rating, and thanks the player with gems whatever it is.</summary>
public sealed class PopupRate : PopupBase
{
    const int MostStars = 5, RewardGems = 50;

    /// <summary>
    /// 0 means that no star is picked yet; a pick is 1 to MostStars.
    /// </summary>
    int selectedStar;
    Widget objRatePage = null!, objRewardPage = null!, container = null!;

    public override void OnClose()
    {
        base.OnClose();
        (GameData.userMiscData.isRate, GameData.userMiscData.rateStar) = (true, 0);
    }

    /// <summary>
    /// The link buttons are made ahead of the window because their row asks whether either is
    /// active, and is hidden if neither is.
    /// </summary>
    protected override Node Layout()
    {
        var addresses = Game.Instance.Settings;
        var btnContact = Links.Button("ui/sidebar/community", Tone.Info, addresses.CommunityLink, 340).Named("btn_contact");
        btnContact.Clicked.Bind(OnClose);
        var btnStore = Links.Button("ui/rate/store", Tone.Info, addresses.StoreLink, 340).Named("btn_store");
        return Window("ui/rate/title", 880,
            objRatePage = Column("rate", 32,
                Kit.Caption("ui/rate/question").Sized(740, 0),
                container = Row("stars", 12, Enumerable.Range(1, MostStars).Select(Star)),
                Kit.Button("msg/confirm", Tone.Go, OnConfirm).Named("btn_confirm")),
            objRewardPage = Column("reward", Theme.Gap,
                Kit.Caption("ui/rate/thanks").Sized(740, 0),
                Kit.ItemSlot().Show(Currency.Gem, RewardGems),
                Row(Theme.Gap, btnStore, btnContact).ShownIf(btnStore.Active || btnContact.Active),
                Kit.Button("msg/claim", Tone.Go, CloseThen(Claim)).Named("btn_claim")).Hidden());
    }

    Button Star(int number) => Kit.IconButton("star_mark_empty", null, () => OnStar(number), 124).Named($"star{number}");

    void OnStar(int number)
    {
        selectedStar = number;
        // Children count from 0 and stars from 1: picking 3 fills indexes 0 to 2 and empties 3 and
        // 4, so a lower pick also takes stars back.
        foreach (var (index, star) in container.Children.Index())
            star.Require<Picture>("image").Show(index < number ? "star_mark" : "star_mark_empty");
    }

    void OnConfirm()
    {
        // Without a pick the first page stays, and nothing is stored.
        if (selectedStar == 0)
        {
            Toast.Show("tip/select_star_to_rate");
            return;
        }

        (objRatePage.Active, objRewardPage.Active) = (false, true);
        (GameData.userMiscData.isRate, GameData.userMiscData.rateStar) = (true, selectedStar);
        // Saves before the gems are claimed, so the rating does not depend on the second page
        // being finished.
        GameSaver.Instance.SaveLocal();
    }

    static void Claim() => RewardSystem.Instance.GetReward(new Reward(Currency.Gem, RewardGems));
}
