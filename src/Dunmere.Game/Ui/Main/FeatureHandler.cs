/*
 * Runs the call that belongs to a feature, so that a button needs to know only its FeatureType. A
 * table pairs each listed type with a lambda that opens a page or changes the game's state, and
 * OnFeature looks the type up and runs its entry.
 */
namespace Dunmere.Ui;

/// <summary>Opens the feature behind a button.</summary>
public static class FeatureHandler
{
    /// <summary>
    /// The lambdas read Instance only when they run, so building this table touches no system.
    /// </summary>
    static readonly Dictionary<FeatureType, Action> Openers = new()
    {
        [FeatureType.Map] = () => MapSystem.Instance.OpenMap(),
        [FeatureType.Inventory] = () => Inventory.Instance.Open(),
        [FeatureType.DailyQuest] = () => DailyQuestSystem.Instance.Open(),
        [FeatureType.Order] = () => OrderSystem.Instance.Open(),
        [FeatureType.Dock] = () => DockSystem.Instance.Open(),
        [FeatureType.Shop] = () => DecorationShopSystem.Instance.Open(),
        [FeatureType.Season] = () => SeasonSystem.Instance.Open(),
        [FeatureType.Gacha] = () => GachaSystem.Instance.Open(),
        [FeatureType.Travelogue] = () => TravelogueSystem.Instance.Open(),
        [FeatureType.Layout] = () => Game.Instance.OnChangeState(GameStates.Layout),
        [FeatureType.Booster] = () => BoosterSystem.Instance.OnOpenBooster(),
        [FeatureType.Onboarding] = () => OnboardingSystem.Instance.Open(),
        [FeatureType.Home] = () => MapSystem.Instance.OnHome(),
        [FeatureType.Pinata] = () => PinataSystem.Instance.Open(),
        [FeatureType.Card] = () => CardSystem.Instance.Open(),
        [FeatureType.TrailQuest] = () => TrailQuestSystem.Instance.Open(),
        [FeatureType.TileMatch] = () => TileMatchSystem.Instance.OpenLevelMenu(),
        [FeatureType.Friendship] = () => FriendshipSystem.Instance.OpenCharacterUI(),
    };

    /// <summary>
    /// A type without an entry yields null and the call quietly does nothing, so a new feature
    /// needs its line above.
    /// </summary>
    public static void OnFeature(FeatureType feature) => Openers.GetValueOrDefault(feature)?.Invoke();
}
