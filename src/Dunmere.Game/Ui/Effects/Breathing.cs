namespace Dunmere.Ui;

/// <summary>Keeps a button stretching and flattening to draw the eye. It holds still while it is pressed.</summary>
public sealed class Breathing : Component
{
    static readonly Vector2 tall = new(0.95f, 1.1f), wide = new(1.1f, 0.95f);

    protected override void Awake()
    {
        var button = (Widget)Node;
        button.PointerDown += Rest;
        button.PointerUp += Breathe;
    }

    protected override void OnEnable() => Breathe();

    protected override void OnDisable() => Rest();

    void Breathe()
    {
        if (!IsRunning) return;
        Node.KillTweens();
        Node.Scale = tall;
        Node.TweenScale(wide, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
    }

    void Rest()
    {
        Node.KillTweens();
        Node.Scale = Vector2.One;
    }
}
