/*
 * Builds the picture and sentence columns of a help card. Three creates the empty slots, and Fill
 * then gives each its text and composes its picture from a ground and props.
 */
namespace Dunmere.Progression;

/// <summary>One picture of a help topic, with its sentence below.</summary>
public sealed class HelpSlot : StackPanel
{
    public const float WindowWidth = 1560, TextHeight = 140;

    const float Width = 432, PictureHeight = 360;

    readonly Widget image = Group("image").Sized(Width, PictureHeight);
    readonly Label text = Kit.Text("", 32).Sized(Width, TextHeight).Set(label => label.AlignsTop = true);

    HelpSlot(int number) : base(Axis.Vertical, gap: 20, $"slot{number}") => this.With(image, text);

    public static HelpSlot[] Three() => [new(1), new(2), new(3)];

    /// <summary>
    /// Slot index 0 takes the text ending in _1 and the first picture, so a topic needs at least
    /// three pictures.
    /// </summary>
    public static void Fill(HelpSlot[] slots, HelpTopic topic)
    {
        foreach (var (index, slot) in slots.Index())
        {
            slot.text.Text = Texts.Get($"tutorial/msg/{topic.Name}_{index + 1}");
            slot.Compose(topic.Pictures[index]);
        }
    }

    /// <summary>
    /// The ground goes in first and the props after it, placed by their offset from the centre.
    /// Nothing is cleared beforehand, so each slot is to be filled once.
    /// </summary>
    void Compose(HelpPicture picture)
    {
        image.AddChild(new Picture(picture.Ground).Sized(Width, PictureHeight));
        foreach (var (sprite, x, y, size) in picture.Props)
            image.AddChild(Kit.Image(sprite, size).CentredAt(Anchors.Centre, x, y));
    }
}
