namespace Dunmere.Shop;

/// <summary>Shows on a piggy's button of the main screen how full it is, and makes it glow once it can be bought.</summary>
public sealed class PiggyBankView(PromoPiggyBankType bankType) : Component
{
    ProgressBar imgFill = null!;
    readonly Picture fx = Rays.Turning(190).Hidden();

    protected override void Awake()
    {
        var button = (BarButton)Node;
        button.AddChild(fx);
        imgFill = button.AddMeter();
        fx.SiblingIndex = 0;
        EventManagerCustom.StartListening<PiggyBankArgs>(EventName.RefreshPiggyUI, OnRefresh, this);
    }

    protected override void OnEnable()
    {
        if (PiggyBankSystem.Exists) PiggyBankSystem.Instance.Refresh(bankType);
    }

    void OnRefresh(PiggyBankArgs args)
    {
        if (args.type != bankType) return;

        fx.Active = args.isFull;
        imgFill.Fill = Math.Min(args.fillAmount, 1);
        imgFill.Label.Text = args.FillText;
    }
}
