/*
 * Builds the star window once, with a page for ordinary maps and a page of marks for the star map,
 * of which one shows at a time. It keeps no counts: StarSystem sends an open event that starts the
 * animation, a refresh event with the figures, and a close event. The buttons call back into
 * StarSystem, which answers with a new refresh or a close. RefreshStarUI sets what depends on the
 * figures, so it has to follow each opening.
 */
namespace Dunmere.Maps;

/// <summary>The stars found on the open map and the chest that they open, with the lens that finds a hidden one.</summary>
public sealed class UIStar : UIBase
{
    static readonly SKColor claimedTint = new(204, 204, 204);

    Widget objNormalMapPage = null!, objStarMapPage = null!, fx = null!, tick = null!;
    Picture star = null!, chest = null!;
    Label caption = null!;
    Button btnFind = null!, objBtnAD = null!, btnClaim = null!;
    Badge lenses = null!;

    static StarSystem Stars => StarSystem.Instance;

    protected override Node Layout()
    {
        var window = Kit.Window("", 900, out var title, out btnClose,
            objNormalMapPage = Column("normal", gap: 8,
                Kit.Tappable("star", () => Toast.Show("tip/find_stars_on_this_map"),
                    star = new Picture(null, "image").Sized(400, 180)),
                Group("chest",
                    fx = Rays.Turning(420),
                    chest = Kit.Image("star_bonus_chest", 250).CentredAt(Anchors.Centre),
                    tick = Kit.Tick(96).CentredAt(Anchors.BottomRight, -30, 40)).Sized(260, 250)),
            objStarMapPage = Cells("star_level", columns: 5, gap: 20,
                Enumerable.Range(0, StarSystem.StarsOnStarMap).Select(StarMark)),
            caption = Kit.Caption().StretchX(),
            btnClaim = Kit.Button("ui/star/claim", Tone.Go, () => Stars.OnClaim(), 360).Named("btn_claim"),
            btnFind = LensButton("btn_find", "ui/star/find", Tone.Info, "icon_star_lens", () => Stars.OnFind())
                .With(lenses = Kit.Badge()),
            objBtnAD = LensButton("btn_ad", "ui/star/free_lens", Tone.Gem, "hud_ad", () => Stars.OnAdStarLens()),
            Kit.HelpButton(TriggerTutorial).CentredAt(Anchors.TopLeft, 22, -16));
        title.Text = Texts.Get("ui/star/title");
        return window;
    }

    protected override void Subscribe()
    {
        Listen<StarArgs>(EventName.OpenStarUI, OpenStarUI);
        Listen<StarArgs>(EventName.RefreshStarUI, RefreshStarUI);
        Listen(EventName.CloseStarUI, CloseStarUI);
    }

    void OpenStarUI(StarArgs args)
    {
        // Reads only the close callback from these args, since their other fields are unset; the
        // refresh event brings the figures.
        OpenUI(args.functionCloseUI);
        // Both start at nothing, as the window is reused and would otherwise open with them at
        // full size.
        star.Scale = chest.Scale = Vector2.Zero;
        star.TweenScale(1, 0.2f).SetEase(Ease.OutSine);
        chest.LocalPosition = new Vector2(0, 100);
        // The chest waits 0.2 seconds, just as long as the star takes to grow. It then moves and
        // grows together for 0.3, squashes for 0.15 and settles for 0.1, which makes 0.75 seconds
        // in all.
        chest.Sequence().Pause(0.2f)
            .Append(chest.TweenLocalMoveY(0, 0.3f).SetEase(Ease.InSine))
            .Join(chest.TweenScale(1, 0.3f).SetEase(Ease.OutBack))
            .Append(chest.TweenScale(new Vector2(1.1f, 0.9f), 0.15f))
            .Append(chest.TweenScale(1, 0.1f));
    }

    void RefreshStarUI(StarArgs args)
    {
        var isStarMap = args.mapType == MapType.Star;
        objStarMapPage.Active = isStarMap;
        objNormalMapPage.Active = !isStarMap;
        // With 4 stars, marks 0 to 3 show their fill and the other six stay empty.
        foreach (var (i, mark) in objStarMapPage.Children.Index()) mark.Require<Picture>("fill").Active = i < args.starNum;
        // The count is part of the picture's name, so 2 stars show "star2". StarSystem caps the
        // count, which keeps the name within the goal.
        if (!isStarMap) star.Show($"star{args.starNum}");

        chest.Tint = args.isClaim ? claimedTint : Theme.White;
        tick.Active = args.isClaim;
        // The glow and the claim button go together: both need a full count, an unclaimed bonus
        // and a map other than the star map.
        fx.Active = btnClaim.Active = !isStarMap && args.isFill && !args.isClaim;
        // At most one of the two lens buttons shows: find with a lens in stock, the video with
        // none, and neither once all stars are found.
        btnFind.Active = !args.isFill && args.starLensNum > 0;
        objBtnAD.Active = !args.isFill && args.starLensNum <= 0;
        lenses.Show(args.starLensNum);
        caption.Text = Texts.Get(args.isFill ? "ui/star/all_found" : isStarMap ? "ui/star/hint_star_map" : "ui/star/hint");
    }

    void CloseStarUI()
    {
        // Stops the chest's sequence first, as the window can close before its 0.75 seconds are
        // over.
        chest.KillTweens();
        CloseUI();
    }

    static void TriggerTutorial() => TutorialSystem.Instance.StartTemplateTutorial("tutorial_star", 1.5f);

    /// <summary>
    /// RefreshStarUI looks up the child named "fill" in each mark, so the name has to stay the same
    /// in both places.
    /// </summary>
    static Widget StarMark(int index) =>
        Group($"star_{index}", Kit.Image("star_mark_empty", 132), Kit.Image("star_mark", 132).Named("fill"));

    static TextButton LensButton(string name, string key, Tone tone, string sprite, Action onClick) =>
        Kit.Button(key, tone, onClick, 420).Named(name).With(Kit.Image(sprite, 104).CentredAt(Anchors.Left, 16, 6));
}
