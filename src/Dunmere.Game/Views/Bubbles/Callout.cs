namespace Dunmere.Views;

/// <summary>The cream card with a tail that bubbles, info windows and item hints share.</summary>
static class Callout
{
    public const float TailLength = 22;

    /// <summary>In the colours of the tail's picture, so that the two join without a seam.</summary>
    public static readonly PanelStyle Style =
        Theme.CardOf(new SKColor(0xFFB9793F), Theme.White, new SKColor(0xFFFFF8E6), radius: 30);

    public static Picture Tail() => new Picture("bubble_tail").Sized(44, 28).At(Anchors.Bottom, 0, -TailLength + 1);

    public static Picture ThoughtDots() => new Picture("bubble_dots").Sized(40, 44).At(Anchors.Bottom, -6, -44);

    public static T AsCallout<T>(this T panel) where T : Panel => panel.Styled(Style).Padded(new Insets(20, 14)).With(Tail());
}
