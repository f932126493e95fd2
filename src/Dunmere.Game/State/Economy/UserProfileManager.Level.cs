namespace Dunmere.State;

/// <summary>Experience and the account level.</summary>
public sealed partial class UserProfileManager
{
    /// <summary>What the level-up window pays at every level.</summary>
    public const int LevelUpEnergy = 60;

    public bool CheckIsReachLevel(int level) => Profile.AccountLevel >= level;

    /// <summary>Sends experience flying from a world point. Each flyer brings one point, and at most ten fly.</summary>
    public void AddXP(int num, float x, float y, FlyerAnimationType animationType)
    {
        if (num <= 0) return;

        var flying = Math.Min(num, UIVFXManager.MostIcons);
        var landTheRest = GameSaver.Instance.Owe(() =>
        {
            while (flying > 0) Land();
        });
        UIVFXManager.Instance.PlayCollectItemFX(Currency.XP, new(x, y), num, animationType, true, true, () =>
        {
            if (flying > 1) Land();
            else landTheRest();
            Inventory.OnFlyerArrived(Currency.XP);
        });

        void Land()
        {
            flying--;
            GainXP(1);
        }
    }

    /// <summary>Adds experience at once, with flyers for show.</summary>
    public void BoomAddXP(int num, float x, float y)
    {
        GainXP(num);
        UIVFXManager.Instance.PlayCollectItemFX(Currency.XP, new(x, y), num, FlyerAnimationType.Bonuce, true, false, null);
    }

    /// <summary>Adds experience; it brings one level at most, and the surplus is dropped.</summary>
    public void GainXP(int num)
    {
        GameData.AddXP(num);
        OnCheckUpgrade();
        UpdateXP();
    }

    public void OnCheckUpgrade()
    {
        // A level that the table lacks is never left, or every point would bring another.
        if (Profile.GetNextLevelXP() is >= 0 and var needed && GameData.GetXP() > needed) AccountLevelUp();
    }

    public void AccountLevelUp()
    {
        SoundControl.PlaySFX("sfx_ui_levelup");
        Profile.AccountLevel++;
        GameData.SetXP(0);
        UpdateLevel();

        var level = Profile.AccountLevel;
        var unlocks = GameData.allAccountLevel.GetValueOrDefault(level) ?? new AccountLevel();
        UI.Instance.OpenPage("levelup");
        EventManager.TriggerEvent(EventName.OpenLevelUpUI, new EventArgs
        {
            intValue = LevelUpEnergy,
            level = level,
            stringValue = unlocks.unlockBuilding,
            stringValue2 = unlocks.upgrade1,
            stringValue3 = unlocks.upgrade2,
        });
        LogManager.Instance.LogBackendAccountLevelUp();
        LogManager.Instance.LogAttributionAccountLevelUp();
        EventManager.TriggerEvent(EventName.OnAction, new EventArgs { action = ActionType.Levelup, level = level });
    }
}
