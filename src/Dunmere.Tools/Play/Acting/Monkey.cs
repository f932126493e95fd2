using Dunmere.Headless;
using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

/// <summary>Takes the mouse from the player once in every quest, for a burst of random clicks, drags and Escapes.</summary>
/// <param name="journal">Where each input is noted, so that a list of moves shows what the random clicks did too.</param>
public sealed class Monkey(HeadlessGame game, int totalInputs, Journal? journal = null)
{
    /// <summary>A burst begins within this many turns, so also in the middle of a dialog or a tutorial.</summary>
    const int MostTurnsAhead = 12;

    const int LongestPauseFrames = 20;

    /// <summary>Its own dice, so that the game's are left alone.</summary>
    readonly Random random = new(game.Seed);

    int turnsToBurst, burstSize;

    public int Inputs { get; private set; }

    Vector2 AnyPoint => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.CanvasSize;

    public void LieInWait(int questsLeft) =>
        (turnsToBurst, burstSize) = (random.Next(MostTurnsAhead), (totalInputs - Inputs) / questsLeft);

    public bool TryInterfere()
    {
        if (burstSize == 0 || turnsToBurst-- > 0) return false;
        Burst(burstSize);
        burstSize = 0;
        return true;
    }

    /// <summary>
    /// Deleting the progress and starting over after a fault throw the game away, which no player does by chance; tests of
    /// their own click through them.
    /// </summary>
    static bool ThrowsTheGameAway(Button? button) => button switch
    {
        { Name: "btn_delete" } => button.GetInParent<UIUserAccount>() != null,
        { Name: "btn_reset" } => button.GetInParent<MsgFatalError>() != null,
        _ => false,
    };

    /// <summary>Makes up for the quests that were over before their burst.</summary>
    public void Finish() => Burst(totalInputs - Inputs);

    void Burst(int count)
    {
        for (var i = 0; i < count; i++, Inputs++)
        {
            Act();
            game.Step(random.Next(LongestPauseFrames));
            game.Errors.ThrowIfAny();
            if (Stage.QuitRequested) game.Reload();
            else if (!InitManager.Instance.IsDone) game.WaitForStart();
        }
    }

    /// <summary>Points taken at random seldom hit a button, so many clicks go to one on purpose.</summary>
    void Act()
    {
        switch (random.Next(100))
        {
            case < 40 when Shown<Button>().Where(button => CanClick(button) && !ThrowsTheGameAway(button)).ToList() is
            { Count: > 0 } buttons:
                var button = buttons[random.Next(buttons.Count)];
                Note($"click {button.Path}");
                game.Click(button.Centre);
                break;
            case < 72 when AnyPoint is var point && !ThrowsTheGameAway(WidgetLayers.At(point)?.GetInParent<Button>()):
                Note($"click at {point.X:0},{point.Y:0}");
                game.Click(point);
                break;
            case < 72:
                break;
            case < 84:
                Drag(holdSeconds: 0);
                break;
            case < 87:
                Drag(holdSeconds: 1.3f);
                break;
            case < 90:
                var (at, notches) = (AnyPoint, random.Next(-3, 4));
                Note($"scroll {notches} at {at.X:0},{at.Y:0}");
                game.Scroll(at, notches);
                break;
            default:
                Note("Escape");
                game.PressEscape();
                break;
        }
    }

    void Drag(float holdSeconds)
    {
        var (from, to) = (AnyPoint, AnyPoint);
        Note($"drag from {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0}{(holdSeconds > 0 ? ", held" : "")}");
        game.Drag(from, to, holdSeconds);
    }

    void Note(string input) => journal?.NoteMove($"random {input}");
}
