namespace Dunmere.Desktop;

/// <summary>A banner over everything, for what the player must know before the game's own windows exist.</summary>
public static class Notice
{
    const float Seconds = 15;

    public static void Show(string text)
    {
        var banner = new Panel(PanelStyle.Flat(new SKColor(0x4A, 0x2C, 0x18, 0xF0), radius: 20))
            .Padded(24).At(Anchors.Top, 0, -24)
            .With(new Label(text, 30) { Color = SKColors.White, MaxWidth = 1600 });
        var canvas = new Canvas("notice", int.MaxValue).With(banner);
        Stage.Keep(canvas);
        canvas.After(Seconds, canvas.Destroy);
    }
}
