/*
 * Uncovers the letters of a label at a steady pace. StartRevealText hides them all, and Update
 * shows more each frame until the label's letter count is reached; OnFullReveal skips to the end.
 */
namespace Dunmere.Ui;

/// <summary>Types out the text of its label.</summary>
public sealed class TeleType : Component
{
    const float LettersPerSecond = 60;

    /// <summary>
    /// Kept as a fraction, because a frame of 1/120 second adds only half a letter, which an int
    /// would lose.
    /// </summary>
    float revealed;

    public bool IsFullRevealed { get; private set; } = true;

    Label Label => (Label)Node;

    public void StartRevealText() => (revealed, Label.VisibleLetters, IsFullRevealed) = (0, 0, false);

    /// <summary>
    /// The largest int, and not the present letter count, lets a longer text that is set later show
    /// whole as well.
    /// </summary>
    public void OnFullReveal() => (Label.VisibleLetters, IsFullRevealed) = (int.MaxValue, true);

    public void Stop()
    {
        Label.Text = "";
        OnFullReveal();
    }

    protected override void Update()
    {
        if (IsFullRevealed) return;

        revealed += LettersPerSecond * Time.Delta;
        Label.VisibleLetters = (int)revealed;
        if (revealed >= Label.LetterCount) OnFullReveal();
    }
}
