namespace Dunmere.State;

/// <summary>Energy. Rewards may overfill it; it only grows back while below the maximum.</summary>
public sealed partial class UserProfileManager
{
    const int RefillSeconds = 90;
    const int SubscriberRefillSeconds = 60;

    /// <summary>Sent every second, so one serves them all; its listeners read it at once.</summary>
    readonly EventArgs counterArgs = new();

    static bool IsEnergyFull => GameData.GetEnergy() >= Profile.GetMaxEnergy();

    /// <summary>Seconds per energy point.</summary>
    public int EnergyBuff() => GameData.userBank.isSubVIP ? SubscriberRefillSeconds : RefillSeconds;

    public void AddMaxEnergy(int num)
    {
        Profile.maxEnergy += num;
        UpdateEnergy();
    }

    public bool SpendEnergy(int num)
    {
        // The first steps of the story are free: energy is introduced together with gems.
        if (!GameData.functionUnlock.unlockGem) return true;

        if (GameData.GetEnergy() < num)
        {
            Toast.Show("tip/not_enough_energy");
            return false;
        }

        GameData.AddEnergy(-num);
        UpdateEnergy();
        if (GameData.GetEnergy() <= 0)
        {
            PromoSystem.Instance.OnPromoTriggerEnergy();
            GameSaver.Instance.SaveLocal();
        }
        ReportSpending(Currency.Energy, num);
        return true;
    }

    /// <summary>Credits the energy that built up since the last save.</summary>
    public void RefreshEnergyOffline()
    {
        if (IsEnergyFull) return;

        var secondsAway = Math.Max(0, TimeManager.Instance.GetTimeBetweenCertainTime(Profile.savedTimeStamp));
        var (points, remainder) = Math.DivRem(secondsAway, EnergyBuff());
        GameData.SetEnergy(Math.Min(GameData.GetEnergy() + points, Profile.GetMaxEnergy()));
        if (IsEnergyFull)
        {
            Profile.energyCounter = EnergyBuff();
            return;
        }

        Profile.energyCounter -= remainder;
        if (Profile.energyCounter > 0) return;

        GameData.AddEnergy(1);
        Profile.energyCounter += EnergyBuff();
    }

    void RefreshEnergyCounter()
    {
        var wasFull = IsEnergyFull;
        if (wasFull)
        {
            Profile.energyCounter = EnergyBuff();
        }
        else if (--Profile.energyCounter <= 0)
        {
            GameData.AddEnergy(1);
            Profile.energyCounter = EnergyBuff();
            UpdateEnergy();
        }
        (counterArgs.boolValue, counterArgs.intValue) = (wasFull, wasFull ? 0 : Profile.energyCounter);
        EventManager.TriggerEvent(EventName.RefreshEnergyCounter, counterArgs);
    }
}
