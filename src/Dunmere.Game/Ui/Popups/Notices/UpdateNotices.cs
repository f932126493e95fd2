namespace Dunmere.Ui;

/// <summary>Announces a newer version. Seeing it earns the reward for updating.</summary>
public sealed class PopupNewVersion : PopupBase
{
    public override void SetData(PopupArgs args)
    {
        GameData.userMiscData.isHaveUpdateReward = true;
        GameSaver.Instance.SaveLocal();
    }

    protected override Node Layout()
    {
        var store = Game.Instance.Settings.StoreLink;
        var key = Links.CanOpen(store) ? "ui/landing/update" : "msg/ok";
        var button = Kit.Button(key, Tone.Go, CloseThen(() => Links.Open(store)));
        return Window("ui/new_version/title", 860,
            Kit.Caption("ui/new_version/text").StretchX(),
            Row(32, Kit.Image("hud_new_version", 150), Kit.Image("kit_arrow", 56),
                Kit.ItemSlot().Show(Currency.Energy, PopupUpdateReward.Energy)),
            button.Named("btn_link"));
    }
}

/// <summary>Pays the reward for having updated.</summary>
public sealed class PopupUpdateReward : PopupBase
{
    public const int Energy = 100;

    protected override Node Layout() => Window("ui/update_reward/title", 860,
        Kit.Caption("ui/update_reward/text").StretchX(),
        Row(32, Kit.Image("hud_update_reward", 170), Kit.ItemSlot().Show(Currency.Energy, Energy)),
        Kit.Button("msg/claim", Tone.Go, CloseThen(Claim)).Named("btn_claim"));

    // The grant saves the game, and that save must already hold the cleared flag.
    static void Claim()
    {
        GameData.userMiscData.isHaveUpdateReward = false;
        RewardSystem.Instance.GetReward(new Reward(Currency.Energy, Energy));
    }
}
