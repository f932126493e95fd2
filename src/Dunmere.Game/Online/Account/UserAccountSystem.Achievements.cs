/*
 * Counts the player's actions toward achievements and pays for the steps they reach. OnAction,
 * which Init registers as a listener, either unlocks something for a story scene or adds to the
 * records in GameData.userAchievementDic, raising the achievement badge when a target is crossed.
 * OnAchievementClick turns a reached step into gems, moves the record's rank on and has the window
 * redraw that row. KeyOf ties a row to its record, so counting, claiming and drawing must agree on
 * it.
 */
namespace Dunmere.Online;

public sealed partial class UserAccountSystem
{
    public const string AnyTarget = "anything";

    /// <summary>Scenes that unlock an avatar, or a character of the story.</summary>
    static readonly Dictionary<string, Action<UserAccountSystem>> SceneUnlocks = new()
    {
        ["001_meet_zivu"] = account => account.ShowAvatarPin("zivu"),
        ["006_shylock"] = account => account.ShowAvatarPin("shylock"),
        ["043_dock"] = account => account.ShowAvatarPin("hughes"),
        ["037_huge"] = _ => GameData.userCharacter.UnlockUserCharacterData("huge"),
        ["s002_foodtruck"] = _ => GameData.userCharacter.UnlockUserCharacterData("hugo"),
    };

    /// <summary>Rows with the same action and target count into one record.</summary>
    public static string KeyOf(Achievement row) => row.action + "_" + row.target;

    public static int[] TargetsOf(Achievement row) =>
        [row.firstTargetNum, row.secondTargetNum, row.thirdTargetNum, row.fourthTargetNum, row.fifthTargetNum];

    void OnAction(EventArgs e)
    {
        // Scenes end here and are not counted, so a row with this action would gain no progress.
        if (e.action == ActionType.StartPlot)
        {
            SceneUnlocks.GetValueOrDefault(e.stringValue)?.Invoke(this);
            return;
        }

        // An event without an amount counts as one.
        var add = e.intValue == 0 ? 1 : e.intValue;
        foreach (var row in GameData.achievementList.Where(row => Counts(row, e)))
        {
            // The first count makes the record and shows no badge, whatever it reaches.
            if (GameData.userAchievementDic.TryGetValue(KeyOf(row), out var record))
            {
                record.num += add;
                AchieveShowPin(row, record.num, add);
            }
            else GameData.userAchievementDic[KeyOf(row)] = new userAchievementData { num = add, rank = 0 };
        }
    }

    static bool Counts(Achievement row, EventArgs e) =>
        row.action == e.action && (row.target == AnyTarget || row.target == e.stringValue);

    void AchieveShowPin(Achievement row, int total, int add)
    {
        if (total > row.fifthTargetNum) return;

        var before = total - add;
        // A step is crossed when it lies above the old total and not above the new one: with
        // targets 5 and 10, a jump from 4 to 12 crosses both, yet raises the badge once.
        if (TargetsOf(row).Any(target => before < target && target <= total)) RaisePin(AchievementPin);
    }

    /// <param name="rewardNum">The gems of the next step, as the window works them out.</param>
    public void OnAchievementClick(int dataIndex, bool isClaimable, int rewardNum)
    {
        if (!isClaimable)
        {
            Toast.Show("tip/complete_achievement_to_claim");
            return;
        }

        var row = GameData.achievementList[dataIndex];
        if (!GameData.userAchievementDic.TryGetValue(KeyOf(row), out var record)) return;

        record.rank++;
        RewardSystem.Instance.GetReward(new Reward(Currency.Gem, rewardNum));
        LowerPin(AchievementPin);
        EventManager.TriggerEvent(EventName.RefreshUserChievement,
            new EventArgs { index = dataIndex, intValue = record.num, intValue2 = record.rank });
    }
}
