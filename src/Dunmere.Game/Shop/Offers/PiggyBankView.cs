namespace Dunmere.Shop;

/// <summary>Shows on a piggy's button of the main screen how full it is, and makes it glow once it can be bought.</summary>
public sealed class PiggyBankView(PromoPiggyBankType bankType) : FillingButtonView<PiggyBankArgs>(EventName.RefreshPiggyUI)
{
    protected override void OnEnable()
    {
        if (PiggyBankSystem.Exists) PiggyBankSystem.Instance.Refresh(bankType);
    }

    protected override bool? Show(PiggyBankArgs args)
    {
        if (args.type != bankType) return null;

        Meter.Fill = Math.Min(args.fillAmount, 1);
        Meter.Label.Text = args.FillText;
        return args.isFull;
    }
}
