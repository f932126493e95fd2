/*
 * Shows the player's crown rank on a ladder of ten steps and offers a reward once a day. Init
 * derives the rank and the reward amounts from the profile's crowns and keeps them in fields,
 * which OnClaim later pays out. A claim flag in the player's data decides whether the claim button
 * or the countdown is shown. The callback given on opening runs when the popup closes, claimed or
 * not.
 */
namespace Dunmere.Online;

/// <summary>The player's crown rank, one to ten, and the daily reward that grows with it.</summary>
public sealed class PopupRankCrown : PopupBase
{
    public const int Ranks = 10;

    /// <summary>
    /// Init fills these before a claim can use them, so the sum paid is the sum shown. Rank 3 gives
    /// 10 + 5 * 3 = 25 energy, 20 + 30 * 3 = 110 coins and 3 gems; rank 10 gives 60, 320 and 10.
    /// </summary>
    public int crownNum, rank, rewardEnergyNum, rewardCoinNum, rewardGemReward;

    Picture imgCrown = null!;
    Label textRankCrown = null!, textEnergyReward = null!, textCoinReward = null!, textGemReward = null!;
    Widget transContainer = null!, btnClaim = null!, btnCD = null!;
    Label counterCD = null!;

    protected override Node Layout() => Window("ui/rank_crown/title", 1160,
        Row(Theme.Gap,
            Column(12, imgCrown = Kit.Image(null, 180), textRankCrown = Kit.Outlined("", Theme.ButtonSize)),
            Column(16,
                Kit.Caption("ui/rank_crown/daily"),
                Row(Theme.Gap, Kit.IconText(Currency.Energy, out textEnergyReward, Theme.ButtonSize),
                    Kit.IconText(Currency.Coin, out textCoinReward, Theme.ButtonSize),
                    Kit.IconText(Currency.Gem, out textGemReward, Theme.ButtonSize)),
                Group("claim",
                    btnClaim = Kit.Button("ui/rank_crown/claim", Tone.Go, OnClaim, 320).Named("btn_claim").CentredAt(Anchors.Centre),
                    btnCD = Kit.Button("", Tone.Plain, OnCD, 320).Named("btn_cd").With(Kit.Countdown(out counterCD)
                        .CentredAt(Anchors.Centre)).CentredAt(Anchors.Centre)).Sized(320, Theme.ButtonHeight))),
        transContainer = Row("ladder", 8, Enumerable.Range(1, Ranks).Select(Step)),
        Row(Theme.Gap,
            Kit.SmallButton("ui/rank_crown/leaderboard", Tone.Info, OnLeaderboard, 300).Named("btn_leaderboard"),
            Kit.HelpButton(OnTutorial)));

    /// <summary>
    /// Builds one ladder step with its crown count hidden. Init finds the parts again by the names
    /// "point" and "text", so renaming them here means changing the lookups there.
    /// </summary>
    static Widget Step(int rank) => Group($"rank_{rank}", Kit.Image($"rank_crown_{rank}", 90).CentredAt(Anchors.Centre),
        Group("point", new Panel(Theme.Pill).Sized(96, 40).CentredAt(Anchors.Centre),
            Kit.Text("", Theme.TinySize).Named("text").Set(text => text.Color = Theme.White).CentredAt(Anchors.Centre))
            .Sized(96, 40).CentredAt(Anchors.Bottom, 0, 22).Hidden()).Sized(100, 130);

    public override void SetData(PopupArgs args)
    {
        base.SetData(args);
        Init(args.callback);
    }

    public void Init(Action? onClose)
    {
        callback = onClose;
        crownNum = GameData.userProfile.crown;
        rank = Utility.GetCrownRank(crownNum);
        imgCrown.Show($"rank_crown_{rank}");
        textRankCrown.Text = Texts.Get($"rank/crown_{rank}");

        var isClaimed = GameData.userMiscData.isClaimDailyRankCrownReward;
        btnCD.Active = isClaimed;
        btnClaim.Active = !isClaimed;
        // The counter component is added on first use and started again on later ones, so
        // reopening does not stack a second one on the label.
        if (isClaimed) (counterCD.Get<UITextCounter>() ?? counterCD.Add<UITextCounter>()).InitDayCounter();

        foreach (var (index, step) in transContainer.Children.OfType<Widget>().Index())
        {
            var point = step.Require<Widget>("point");
            // Steps count from 0 and ranks from 1, so rank 4 lights index 3 and the others are
            // hidden again. A rank outside 1 to 10 would light none.
            point.Active = index == rank - 1;
            point.Require<Label>("text").Text = $"{crownNum}";
        }

        (rewardEnergyNum, rewardCoinNum, rewardGemReward) = (10 + 5 * rank, 20 + 30 * rank, rank);
        (textEnergyReward.Text, textCoinReward.Text, textGemReward.Text) = ($"{rewardEnergyNum}", $"{rewardCoinNum}", $"{rewardGemReward}");
    }

    public void OnClaim()
    {
        // Init reads this flag on the next opening and then shows the countdown in place of the
        // claim button.
        GameData.userMiscData.isClaimDailyRankCrownReward = true;
        RewardSystem.Instance.GetReward(new Reward($"energy^{rewardEnergyNum}", $"coin^{rewardCoinNum}", $"gem^{rewardGemReward}"));
        btnClaim.Active = false;
    }

    public void OnCD() => Toast.Show(string.Format(Texts.Get("dynamic/reset_in"),
        Utility.GetTimeFormat(TimeManager.Instance.GetSecondUntilNextDay())));

    public void OnLeaderboard() => PopupManager.Instance.OnLeaderboardCrown();

    public void OnTutorial() => TutorialSystem.Instance.StartTemplateTutorial("tutorial_rank", 1.5f);

    public override void OnClose()
    {
        callback?.Invoke();
        base.OnClose();
    }
}
