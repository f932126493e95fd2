namespace Dunmere.Maps;

/// <summary>The backdrop of the chapter map: open water with waves, a boat and a whale, all gently moving.</summary>
sealed class ChapterSea : Widget
{
    const int WaveColumns = 8;
    const int WaveRows = 6;

    /// <summary>Keeps the soft rim of the stretched picture off the screen.</summary>
    const float Bleed = 12;

    public ChapterSea()
    {
        BlocksPointer = true;
        AddChild(new Picture("chapter_sea") { Fit = PictureFit.Stretch }.Stretch(new Insets(-Bleed, -Bleed)));
        for (var i = 0; i < WaveColumns * WaveRows; i++)
        {
            var (row, column) = Math.DivRem(i, WaveColumns);
            var place = new Vector2((column + Scatter()) / WaveColumns, (row + Scatter()) / WaveRows);
            Float("chapter_wave", 70 + 50 * Scatter(), place, new Vector2(36, 0), 2 + 2 * Scatter());
        }
        Float("chapter_boat", 130, new Vector2(0.82f, 0.84f), new Vector2(6, 10), 1.6f);
        Float("chapter_whale", 170, new Vector2(0.17f, 0.24f), new Vector2(-14, 8), 2.4f);
    }

    static float Scatter() => Dice.Cosmetic.NextSingle();

    void Float(string sprite, float width, Vector2 anchor, Vector2 sway, float seconds) =>
        AddChild(new Picture(sprite).Sized(width, 0).CentredAt(anchor))
            .TweenLocalMove(sway, seconds).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
}
