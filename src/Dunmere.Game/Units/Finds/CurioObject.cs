/*
 * Gives each kind of curio its answer to a click. A signpost only shows a tip, the two video
 * offers pass Clear on to the ad controller, and a bomb marks its range and asks for payment.
 * Paying hands the bomb to UnitManager, and Explode plays the blast and clears it.
 */
namespace Dunmere.Units;

/// <summary>An oddity by the wayside: a bomb, the offer of a rewarded video, or a signpost.</summary>
public sealed class CurioObject(int x, int y, string targetName) : MovableUnitObject(x, y, targetName, Facing.None)
{
    /// <summary>
    /// Used for both the hint and the blast, so the marked range agrees with the one passed to
    /// Boom.
    /// </summary>
    const int BombRange = 3;

    public readonly Curio curio = RowOf(GameData.allCurio, targetName);

    public override void OnSelect()
    {
        // Tested before AnswersClick, so the tip shows even where other curios would not respond.
        if (curio.curioType == CurioType.SignpostConstruct)
        {
            Toast.Show("tip/this_area_is_under_construction");
            return;
        }

        if (!AnswersClick()) return;

        if (curio.curioType == CurioType.SmallBomb) OfferBomb();
        else if (curio.curioType == CurioType.AdEnergy) ADsController.OnRequestMapEnergyAD(curio.rewardNum, Clear);
        else if (curio.curioType == CurioType.AdGem) ADsController.OnRequestMapGemAD(curio.rewardNum, Clear);
    }

    public override void Kill()
    {
        base.Kill();
        // Part of Kill rather than Clear, so the cells open however Kill is reached.
        OpenCellsBehind();
    }

    public void Explode()
    {
        PlayEffect("fx_bomb");
        SoundControl.PlaySFX("sfx_bomb");
        Clear();
        InfoSystem.Instance.Close();
    }

    void OfferBomb()
    {
        UnitManager.Instance.BombHint(x, y, BombRange);
        AskFor(curio.requestItem, curio.requestItemNum, LightFuse, shakes: true);
    }

    void LightFuse()
    {
        if (UserProfileManager.Instance.SpendGem(curio.requestItemNum, "purchase", unit.name))
            UnitManager.Instance.Boom(this, BombRange);
    }

    void Clear()
    {
        // The ad controller holds Clear as a callback, which may arrive after the curio has gone.
        if (!IsOnMap) return;

        PlayEffect("clear_s");
        Kill();
        Announce(ActionType.Clear);
    }
}
