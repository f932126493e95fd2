namespace Dunmere.Progression;

/// <summary>A portrait beside the dialog box. It steps forward to speak, and back into the shade to listen.</summary>
public sealed class SpeakerView : Picture
{
    const float Width = 560, FromMiddle = 700, Entrance = 120, ListeningScale = 0.92f, StepSeconds = 0.25f;

    /// <summary>The lower edge of a half figure stays off screen, also at the top of a hop.</summary>
    const float Sunk = -20, Hop = 16;

    readonly Vector2 place;
    string character = "";

    /// <param name="side">-1 for the left, 1 for the right.</param>
    public SpeakerView(string name, int side) : base(null, name)
    {
        place = new Vector2(side * FromMiddle, Sunk);
        this.Sized(Width, 0).At(Anchors.Bottom).Hidden();
    }

    public void Speak(string name)
    {
        this.KillTweens();
        if (name != character) Enter(name);
        Tint = Theme.White;
        this.TweenFade(1, StepSeconds);
        this.TweenScale(1, StepSeconds).SetEase(Ease.OutBack);
        var from = LocalPosition;
        this.TweenNumber(0, 1, StepSeconds,
            t => LocalPosition = Vector2.Lerp(from, place, t) + new Vector2(0, Hop * MathF.Sin(t * MathF.PI)));
    }

    public void Listen()
    {
        Tint = Theme.InShade;
        this.TweenScale(ListeningScale, StepSeconds);
    }

    public void Leave() => (character, Active) = ("", false);

    void Enter(string name)
    {
        (character, Active, Alpha) = (name, true, 0);
        Show("pic_" + name);
        LocalPosition = place + new Vector2(MathF.Sign(place.X) * Entrance, 0);
    }
}
