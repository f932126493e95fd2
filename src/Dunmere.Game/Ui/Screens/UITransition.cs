namespace Dunmere.Ui;

/// <summary>Two banks of clouds that close in from the sides, and part again.</summary>
public sealed class UITransition : UIView, IBackKeyHandler
{
    const float Travel = 1000, Seconds = 0.4f, FadeInSeconds = 0.3f;
    const int Rows = 5, Columns = 2;
    const float WidestCloud = 1000;

    Widget clouds = null!, containerLeft = null!, containerRight = null!;

    /// <summary>Closes the gaps between the clouds, whatever the shape of the window.</summary>
    Panel haze = null!;

    public bool OnBackKey() => true;

    protected override Node Layout() => clouds = Group("",
        haze = new Panel(PanelStyle.Flat(Theme.Haze), "haze") { Alpha = 0 }.Stretch(),
        containerLeft = Bank("left", -1), containerRight = Bank("right", 1)).Stretch();

    protected override void Subscribe()
    {
        Listen(EventName.OnTransitUI, () => Blow(0, 1, FadeInSeconds, Ease.OutSine));
        Listen(EventName.CloseTransitUI, () => Blow(Travel, 0, Seconds, Ease.InSine));
    }

    static Widget Bank(string name, int side)
    {
        var bank = new Widget(name) { Alpha = 0, LocalPosition = new Vector2(side * Travel, 0) }.Stretch();
        for (var row = 0; row < Rows; row++)
            for (var column = Columns - 1; column >= 0; column--)
            {
                var stagger = (row + (side > 0 ? 1 : 0)) % 2;
                var place =
                    new Vector2(0.5f + side * (0.08f + 0.29f * column + 0.1f * stagger), 1.02f - row * 0.25f - 0.05f * column);
                var width = 860 + 70 * ((row + 2 * column) % 3);

                // One painting for all, which the first change of map of a session paints as the clouds close.
                var flip = new Vector2(stagger * 2 - 1, 1);
                var cloud = new Picture("screen_cloud") { Scale = flip, Sharpness = WidestCloud / width };
                bank.AddChild(cloud.Sized(width, 0).CentredAt(place));
            }
        return bank;
    }

    void Blow(float apart, float alpha, float fadeSeconds, Ease ease)
    {
        SoundControl.PlaySFX("sfx_ui_transition_cloud");

        // Parting clouds no longer stand between the player and the map they uncover.
        clouds.IgnoresPointer = alpha == 0;
        foreach (var layer in (Widget[])[haze, containerLeft, containerRight])
        {
            layer.KillTweens();
            layer.TweenFade(alpha, fadeSeconds).SetEase(ease).Unscaled();
        }
        containerLeft.TweenLocalMoveX(-apart, Seconds).SetEase(ease).Unscaled();
        containerRight.TweenLocalMoveX(apart, Seconds).SetEase(ease).Unscaled();
    }
}
