/*
 * Builds the text box, two name plates and two portraits once, and reuses them for every line.
 * OnOpen must come before the first Init of a plot, as it sends away the portraits that Init
 * brings on. Init then gives the hero the left side and any other speaker the right, and writes
 * the text out; OnClose fades the whole view.
 */
namespace Dunmere.Progression;

/// <summary>A line of dialog between its speakers: Mimo stands on the left, whoever she talks to on the right.</summary>
public sealed class SlotDialogView : Widget
{
    const float BoxWidth = 1040, BoxHeight = 280, BoxLift = 40;
    const float FadeSeconds = 0.3f;

    /// <summary>A line is written out before the next click is taken, so that no click passes over unseen words.</summary>
    const float WriteSeconds = 0.3f;

    readonly SpeakerView left, right;
    readonly Label text;
    readonly Picture arrow;
    readonly Panel leftName, rightName;

    public SlotDialogView() : base("line")
    {
        text = Kit.Text("", Theme.ButtonSize - 4).Sized(BoxWidth - 200, BoxHeight - 100).CentredAt(Anchors.Centre, 0, -8);
        arrow = Kit.Image("dialog_leaf", 60).Named("arrow").CentredAt(Anchors.BottomRight, -84, 52)
            .Animated(AnimaEnableGameObject.UITransitAnimationType.Jump);
        this.Stretch().With(
            new Panel(Theme.Window, "box").Sized(BoxWidth, BoxHeight).At(Anchors.Bottom, 0, BoxLift).With(
                Kit.Image("dialog_sprig", 150).CentredAt(Anchors.BottomLeft, 34, 34),
                text,
                arrow,
                leftName = NamePlate("name_left", Tone.Accent).CentredAt(Anchors.TopLeft, 250),
                rightName = NamePlate("name_right", Tone.Go).CentredAt(Anchors.TopRight, -250)),
            left = new SpeakerView("left", side: -1),
            right = new SpeakerView("right", side: 1));
    }

    public bool ShowsNextArrow { get => arrow.Active; set => arrow.Active = value; }

    public void OnOpen()
    {
        // Leaving also forgets the character, so that a speaker of the last plot makes an entrance
        // again and does not just step forward.
        left.Leave();
        right.Leave();
        Alpha = 0;
        FadeTo(1);
    }

    public void Init(string content, string characterName)
    {
        var isHero = characterName == UserCharacter.Hero;
        var (speaker, listener, plate) = isHero ? (left, right, leftName) : (right, left, rightName);
        listener.Listen();
        // Both plates are hidden first, since the line before may have used the other side.
        leftName.Active = rightName.Active = false;
        // A line without a name shows no plate. The left portrait steps back as listener, and the
        // right one stays as it was.
        if (characterName != "")
        {
            speaker.Speak(characterName);
            plate.Active = true;
            plate.Require<Label>("title").Text = Texts.Get("character/" + characterName);
        }
        Write(content);
    }

    public void OnClose() => FadeTo(0);

    static Panel NamePlate(string name, Tone tone) =>
        Kit.Ribbon(out _, 300, tone).Named(name).Set(plate => plate.Scale = new Vector2(0.86f));

    void FadeTo(float alpha)
    {
        // Closing may begin while the opening fade still runs, and two tweens would then both set
        // Alpha.
        this.KillTweens();
        this.TweenFade(alpha, FadeSeconds);
    }

    void Write(string content)
    {
        // Right-to-left lines start at the right of their own accord.
        text.Align = TextAlign.Left;
        (text.Text, text.VisibleLetters) = (content, 0);
        // The tween of an unfinished line would go on setting VisibleLetters by its own letter
        // count.
        text.KillTweens();
        // Each line takes 0.3 seconds whatever its length, and the count is read only after the
        // new text is set. Of 40 letters, 13.3 are due after 0.1 seconds, which Ceiling turns into
        // 14.
        text.TweenNumber(0, text.LetterCount, WriteSeconds, letters => text.VisibleLetters = (int)MathF.Ceiling(letters))
            .SetEase(Ease.Linear);
    }
}
