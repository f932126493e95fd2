namespace Dunmere.Progression;

/// <summary>One task row of the shown day.</summary>
public sealed record SlotOnboardingData(
    int slotID, string target, string imageName, string description, int finishNum, int targetNum, bool isClaimed);
