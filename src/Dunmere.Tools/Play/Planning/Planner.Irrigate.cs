using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// A puzzle trigger asks for its puzzle to be played, which the player then does by hand.
public sealed partial class Planner
{
    static UseUnit SolvePuzzle(TriggerObject trigger) =>
        new("solve the puzzle of", trigger, () => ShownIn("msg_puzzle", "btn_confirm"));
}
