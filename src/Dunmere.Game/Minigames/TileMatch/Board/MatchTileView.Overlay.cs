/*
 * Draws and animates what a special tile wears: its overlay picture, the counter and a bomb's
 * spark. AddOverlay sets these up once; later RefreshOverlay compares the rules' count with
 * shownCount and hands a change to Wear, BurnDown or ShowProduction. An overlay hidden by a flight
 * or by full wear gets no more updates.
 */
namespace Dunmere.Minigames;

public sealed partial class MatchTileView
{
    const float BlastDelay = 0.5f;

    Picture? overlay, spark;
    Label? counter;
    int shownCount;

    void AddOverlay()
    {
        if (SpecialLook.Of(tile.Function) is not { } look) return;

        // Starts from the function's full count, not the tile's own, so a tile already worn shows
        // its loss at the first refresh.
        shownCount = new MatchTile(tile.Cell, tile.Kind, tile.Function).functionUnlockCount;
        overlay = face.AddChild(new Picture(look.Picture(shownCount), "effect_" + look.Name).At(Anchors.Centre));
        if (look.CounterAt is { } point)
            counter = overlay.AddChild(Kit.Outlined($"{shownCount}", 40).At(Anchors.Centre, point.X, point.Y));
        if (tile.Function == TileFunction.Bomb)
            spark = overlay.AddChild(Kit.Image("matchtile_effect_spark", 44).At(Anchors.Centre, 52, 10).Hidden());
    }

    /// <summary>The tile was pressed, but its special state still holds it.</summary>
    public void OnShake()
    {
        overlay?.TweenShake(0.5f, 5);
        if (SpecialLook.Of(tile.Function)?.Sound is { } sound) SoundControl.PlaySFX(sound);
    }

    void RefreshOverlay()
    {
        var count = Math.Max(tile.functionUnlockCount, 0);
        if (overlay is not { Active: true } || count == shownCount) return;

        var look = SpecialLook.Of(tile.Function)!;
        // Ice has three pictures for four counts: 4 and 3 share the first, so the drop to 3 is
        // silent. 2 and 1 each change it, and 0 counts as wear though its picture is that of 1.
        var isWorn = count == 0 || look.Picture(count) != look.Picture(shownCount);
        shownCount = count;
        counter?.Text = count > 0 ? $"{count}" : "";
        if (tile.Function == TileFunction.Maker) ShowProduction(overlay);
        else if (tile.Function == TileFunction.Bomb) BurnDown(spark!, look);
        else if (isWorn) Wear(look, look.Sound!);
    }

    void Wear(SpecialLook look, string sound)
    {
        SoundControl.PlaySFX(sound);
        board.PlayEffect("fx_matchtile_" + look.Name, originPosition);
        overlay!.Show(look.Picture(shownCount));
        overlay.Active = shownCount > 0;
    }

    void BurnDown(Picture fuse, SpecialLook look)
    {
        if (shownCount == 0)
        {
            overlay!.TweenScale(1.4f, BlastDelay).OnComplete(() => Wear(look, "sfx_bomb"));
            return;
        }

        PopIn.Play(counter!);
        // A visible spark means the fuse burns already, so the loop and the sound start once, at
        // the first countdown.
        if (fuse.Active) return;

        fuse.Active = true;
        fuse.TweenScale(0.6f, 0.15f).SetLoops(-1, yoyo: true);
        SoundControl.PlaySFX("sfx_ui_tilematch_fire");
    }

    void ShowProduction(Picture maker)
    {
        if (shownCount == 0) Vanish(0.5f);
        else maker.Sequence().Append(maker.TweenScale(new Vector2(1, 0.7f), 0.3f)).Append(maker.TweenScale(1, 0.2f));
    }
}
