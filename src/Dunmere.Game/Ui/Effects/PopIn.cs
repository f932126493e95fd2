namespace Dunmere.Ui;

/// <summary>Lets a window settle from slightly too large whenever it is shown.</summary>
public sealed class PopIn : Component
{
    public const float Seconds = 0.2f;

    public static void Play(Node panel)
    {
        panel.KillTweens();
        panel.Scale = new Vector2(1.2f);
        panel.TweenScale(1, Seconds).SetEase(Ease.OutBack).Unscaled();
    }

    protected override void OnEnable() => Play(Node);
}
