using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The irrigation puzzle, once a trigger has opened it: dig to the pond, watch the water, take the win.
public sealed partial class Player
{
    Action? PlayIrrigation()
    {
        if (!UI.Instance.IsActive(IrrigateSystem.Page)) return null;
        if (FindShown("irrigate/victory_panel/main/btn_claim") is Button claim && CanClick(claim))
            return ReadAndClick(claim.Parent!, claim, "take the win");

        return () =>
        {
            if (IrrigateHand.Board?.isInitialized == true) Move("dig a channel", null, () => IrrigateHand.Stroke(game));
            else Watch();
        };
    }
}
