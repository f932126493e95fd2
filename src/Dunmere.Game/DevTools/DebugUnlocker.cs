/*
 * Unlocks single features through FunctionUnlocker, with no state or input of its own.
 */
using static Dunmere.DevTools.DebugWidgets;

namespace Dunmere.DevTools;

/// <summary>The tab of the unlocks that the other tabs lack.</summary>
public sealed class DebugUnlocker : UIView
{
    /// <summary>
    /// These are Closing buttons, so the panel is already shut when the unlock runs and does not
    /// cover what it may show. An unlock added with Act would leave the panel open.
    /// </summary>
    protected override Node Layout() => Page(Buttons(
        Closing("unlock_friendship", UnlockTravelogue), Closing("unlock_onboarding", UnlockOnboarding),
        Closing("unlock_trail_quest", UnlockTrailQuest), Closing("unlock_tile_match_menu", UnlockTileMatchLevelMenu)));

    /// <summary>Unlocks friendship, whatever its name says.</summary>
    public static void UnlockTravelogue() => FunctionUnlocker.Instance.UnlockFriendshipSystem();

    public static void UnlockOnboarding() => FunctionUnlocker.Instance.UnlockOnboardingEvent();

    public static void UnlockTrailQuest() => FunctionUnlocker.Instance.UnlockTrailQuestSystem();

    public static void UnlockTileMatchLevelMenu() => FunctionUnlocker.Instance.UnlockTileMatchLevelMenu();
}
