namespace Dunmere.Ui;

/// <summary>Fades in the panels of a comic, the children of its node's child "comic", one after the other.</summary>
public sealed class UIInteractiveStory : Component
{
    const float FirstDelay = 0.5f, SecondsBetweenPanels = 1.2f, FadeSeconds = 0.5f;

    protected override void Start()
    {
        foreach (var (index, panel) in Node.Require<Widget>("comic").Children.Index())
        {
            panel.Alpha = 0;
            panel.TweenFade(1, FadeSeconds).SetDelay(FirstDelay + SecondsBetweenPanels * index);
        }
    }
}
