/*
 * Prices a chest at its tier times EnergyPerTier, so one of tier 3 costs 30 energy, and opens the
 * tapping game once that is paid.
 */
namespace Dunmere.Ui;

/// <summary>Asks for the energy that opens a jackpot chest, and starts the tapping game.</summary>
public sealed class MsgJackpotChest : MsgBase<MsgJackpotChestUIArgs>
{
    const int EnergyPerTier = 10;

    PriceButton price = null!;

    Chest Chest => GameData.allChest[data.chestName];

    int Cost => Chest.tier * EnergyPerTier;

    public override void OnConfirm()
    {
        // When the payment is refused the box stays open, and neither the game nor the callback
        // starts.
        if (!UserProfileManager.Instance.SpendEnergy(Cost)) return;

        OnClose();
        PopupManager.Instance.OnPopupQuickTap(Chest);
        callback?.Invoke();
    }

    protected override Node Layout() =>
        Offer("msg/jackpot/title", Kit.Image("icon_chest_jackpot", PictureSize), Paragraph("msg/jackpot/text"),
            price = ConfirmPrice());

    protected override void Fill() => price.Show(Currency.Energy, Cost);
}
