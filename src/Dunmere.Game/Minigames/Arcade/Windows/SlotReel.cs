namespace Dunmere.Minigames;

/// <summary>
/// One reel of the slot machine: a strip of every symbol, seen through a window, that runs down at full speed and then
/// settles on its symbol with a little swing past it and back.
/// </summary>
public sealed class SlotReel : Widget
{
    const float SettleSeconds = 0.45f;
    const int SettleSymbols = 2;

    readonly Picture[] symbols;
    readonly float step;

    /// <summary>Which symbol is in the middle of the window; the fraction is the way to the next.</summary>
    float position;

    public SlotReel(string name, IReadOnlyList<string> icons, float symbolSize, float width, float height) : base(name)
    {
        (Size, Clips, step) = (new Vector2(width, height), true, symbolSize * 1.15f);
        symbols = [.. icons.Select((icon, i) => Kit.Icon(icon, symbolSize).Named($"symbol_{i}").CentredAt(Anchors.Centre))];
        this.With(symbols);
        Place();
    }

    /// <summary>The symbol nearest the middle of the window as it is drawn now.</summary>
    public int InMiddle => symbols.Index().MinBy(symbol => MathF.Abs(symbol.Item.LocalPosition.Y)).Index;

    /// <summary>Puts a symbol in the middle at once.</summary>
    public void ShowAt(int symbol)
    {
        this.KillTweens();
        MoveTo(symbol);
    }

    /// <summary>Runs the strip down for a while and stops it on a symbol; the callback comes when it has stopped.</summary>
    public void Spin(int symbol, int laps, float seconds, Action onStopped)
    {
        this.KillTweens();
        var count = symbols.Length;
        var start = position % count;
        var end = start + laps * count + ((symbol - start) % count + count) % count;
        if (end - start < SettleSymbols) end += count;

        this.TweenNumber(start, end - SettleSymbols, seconds - SettleSeconds, MoveTo).SetEase(Ease.Linear)
            .OnComplete(() => this.TweenNumber(end - SettleSymbols, end, SettleSeconds, MoveTo).SetEase(Ease.OutBack)
                .OnComplete(() =>
                {
                    MoveTo(symbol);
                    onStopped();
                }));
    }

    void MoveTo(float at)
    {
        position = at;
        Place();
    }

    /// <summary>Each symbol sits where its place on the strip puts it, the strip wrapping round on itself.</summary>
    void Place()
    {
        var count = symbols.Length;
        foreach (var (i, picture) in symbols.Index())
        {
            var offset = ((i - position) % count + count + count / 2f) % count - count / 2f;
            picture.LocalPosition = new Vector2(0, offset * step);
        }
    }
}
