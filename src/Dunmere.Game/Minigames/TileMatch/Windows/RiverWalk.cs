/*
 * Draws the river and moves the puppet over it. StandOn places it at once, while JumpTo and FallIn
 * share Jump, which animates crouch, leap and landing and then calls StandOn for the final place.
 * Stone numbers are indexes into Stones, from 0 to LastStone.
 */
namespace Dunmere.Minigames;

/// <summary>Zivu crosses a river by stepping stones, one for each win in a row, to the chest on the far bank.</summary>
public sealed class RiverWalk : Widget
{
    public const int LastStone = 5;

    const float Crouch = 0.84f, CrouchSeconds = 0.2f, JumpSeconds = 0.5f, JumpHeight = 100;

    static readonly Vector2 IntoWater = new(120, -100), Footing = new(0, 8);
    /// <summary>
    /// The first point is the start and bears no number; the other five are the stones for wins 1
    /// to 5, so LastStone must stay the last index.
    /// </summary>
    static readonly Vector2[] Stones =
        [new(-510, -70), new(-320, -10), new(-135, -90), new(50, -20), new(235, -95), new(420, -40)];

    readonly PuppetWidget zivu = new PuppetWidget("zivu") { Zoom = 1.9f }.Sized(1).At(Anchors.Centre);
    readonly Picture chest = Kit.Icon(GameData.allChest[UITileMatchLevelMenu.DailyChest].iconImage, 150)
        .At(Anchors.Centre, 555, 40);
    readonly Picture tick = Kit.Tick(110).At(Anchors.Centre, 555, 40);

    public RiverWalk() : base("river")
    {
        var stones = Stones.Select((point, number) => Kit.Image("tilematch_stone", 160).At(Anchors.Centre, point.X, point.Y)
            .With(Kit.Outlined(number == 0 ? "" : $"{number}").At(Anchors.Centre, 0, -28)));
        this.Sized(1296, 500).With(new Picture("tilematch_river").Stretch(), Group("stage", stones).Stretch(), chest, tick, zivu);
        zivu.Load(AssetCatalogue.PuppetKey("zivu"));
    }

    /// <summary>
    /// Chest and tick share one spot, so just one of them is shown.
    /// </summary>
    public void ShowChest(bool isClaimed) => (chest.Active, tick.Active) = (!isClaimed, isClaimed);

    public void StandOn(int stone)
    {
        zivu.LocalPosition = Stones[stone] + Footing;
        zivu.Puppet?.Play("idle", loop: true);
    }

    public void JumpTo(int stone, Action onArrival) =>
        Jump(Stones[stone] + Footing, onLanding: () => SoundControl.PlaySFX("sfx_drop"), stone).OnComplete(onArrival);

    /// <summary>
    /// He lands in the water beside his stone, and ending on stone 0 then puts him back at the
    /// start.
    /// </summary>
    public void FallIn() => Jump(zivu.LocalPosition + IntoWater, Splash, endStone: 0);

    void Splash()
    {
        SoundControl.PlaySFX("sfx_ui_splash");
        // The splash stays where he fell, as it is a child of the river and not of the puppet,
        // which moves away.
        var point = zivu.LocalPosition;
        AddChild(Effects.CreateWidget("fx_irrigate_river")!.At(Anchors.Centre, point.X, point.Y)).DestroyWhenFinished = true;
    }

    Tween Jump(Vector2 to, Action onLanding, int endStone)
    {
        Tween Height(float scale) => zivu.TweenScale(new Vector2(1, scale), CrouchSeconds);

        var from = zivu.LocalPosition;
        // The added height is 0 at both ends and peaks halfway: 4 * 100 * 0.5 * 0.5 = 100. Linear
        // easing keeps t even, so the curve alone shapes the jump.
        var leap = zivu.TweenNumber(0, 1, JumpSeconds,
            t => zivu.LocalPosition = Vector2.Lerp(from, to, t) + new Vector2(0, 4 * JumpHeight * t * (1 - t)))
                .SetEase(Ease.Linear);
        zivu.Puppet?.Play("walk", loop: true);
        // The crouch takes 0.2 seconds, the leap 0.5 with the body straightening during it, and
        // the landing crouch another 0.2.
        return zivu.Sequence().Append(Height(Crouch)).Append(leap).Join(Height(1)).Call(onLanding).Append(Height(Crouch))
            .OnComplete(() =>
            {
                Height(1);
                StandOn(endStone);
            });
    }
}
