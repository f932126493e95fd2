namespace Dunmere.Minigames;

public sealed partial class TileMatchGame
{
    const float UndoSeconds = 0.5f, GrabSeconds = 0.9f, MagnetSeconds = 1, RollBackSeconds = 1.3f;

    /// <summary>
    /// Tells the player when the tray is empty. A pause is no obstacle: tutorials have boosters used during one.
    /// </summary>
    public bool CheckCanUse(TileBooster booster)
    {
        if (Board is not { State: BoardState.Playing } board || IsWaiting || coolDownTime > 0) return false;
        if (booster == TileBooster.Buffer) return board.CanGrab;

        if (board.Tray.Count == 0) Toast.Show("ui/tilematch/tile_tip_no_undo");
        return booster == TileBooster.Undo ? board.CanUndo : board.CanAttract;
    }

    /// <param name="button">Where the booster's effect sets out from.</param>
    public void Use(TileBooster booster, Widget button)
    {
        if (booster == TileBooster.Undo)
        {
            view.ShowUndo(Board!.Undo());
            coolDownTime = UndoSeconds;
        }
        else if (booster == TileBooster.Buffer)
        {
            view.ShowSetAside(Board!.Grab());
            coolDownTime = GrabSeconds;
        }
        else
        {
            view.ShowMagnet(Board!.Attract(), button);
            coolDownTime = MagnetSeconds;
        }
    }

    /// <summary>Plays on after a full tray.</summary>
    public void RollBack()
    {
        view.ShowSetAside(Board!.RollBack());
        coolDownTime = RollBackSeconds;
    }

    public void UseItemAddMatchListLength() => Board?.LengthenTray();
}
