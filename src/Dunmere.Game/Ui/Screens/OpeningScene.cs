namespace Dunmere.Ui;

/// <summary>Plays one scene of the opening, enlarged to cover a window of any shape.</summary>
public sealed class OpeningScene : PuppetWidget
{
    static readonly Vector2 drawnSize = new(1920, 1080);

    public OpeningScene() : base("scene") => this.Stretch();

    public void Play(int part, Action onComplete)
    {
        if (Load($"puppet_opening_{part}_SkeletonData") is { } puppet) puppet.Play($"op{part}", onComplete: onComplete);
        else onComplete();
    }

    protected override void OnDraw(SKCanvas canvas, SKRect rect, float alpha)
    {
        Zoom = Math.Max(rect.Width / drawnSize.X, rect.Height / drawnSize.Y);
        base.OnDraw(canvas, rect, alpha);
    }
}
