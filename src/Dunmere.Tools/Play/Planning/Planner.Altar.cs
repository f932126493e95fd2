using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// Spinning an altar's wheel while there are coins to spare, until the altar is full.
public sealed partial class Planner
{
    /// <summary>The coins that a spin must leave for the story.</summary>
    const int CoinsToSpare = 100;

    Errand? SpinAltar()
    {
        if (UI.Instance.FindPage("altar") is UIAltar { Node.Active: true } wheel) return SpinOn(wheel);

        var altar = Units.OfType<FixableObject>().FirstOrDefault(unit =>
            unit is { fixableType: FixableType.Altar, IsFinished: false } && CanAfford(unit) && Routes.To(unit) is { First: null });
        return altar == null ? null : new UseUnit("spin the wheel of", altar, () => ShownIn("altar", "btn_spin"));
    }

    static Errand? SpinOn(UIAltar wheel)
    {
        if (FindShown("altar/main/buttons/btn_stop") is { } stop) return new UseControls("stop the wheel", stop);
        if (wheel.isSpinning) return new Idle("the wheel");

        var altar = Units.OfType<FixableObject>().FirstOrDefault(unit => unit is { fixableType: FixableType.Altar, IsFinished: false });
        return altar != null && CanAfford(altar) ? new UseControls("spin the wheel", ShownIn("altar", "btn_spin")) : null;
    }

    static bool CanAfford(FixableObject altar) => GameData.GetCoin() >= altar.altarCost + CoinsToSpare;
}
