/*
 * Shows the food truck's window in two faces: main with the dish, its needs and either the cook
 * button or the rest time, and eat with the picture to tap. FoodtruckSystem raises the events and
 * counts the bites; the page only draws the step it is told. OnClaim moves from main to eat, and
 * each tap then goes to the system, which answers with the next step or with the closing event.
 */
namespace Dunmere.Orders;

/// <summary>The page "foodtruck": the dish, what goes into it and the energy it gives; then the dish, bite by bite.</summary>
public sealed class UIFoodtruck : UIBase
{
    const float PopSeconds = 0.5f, BiteSeconds = 0.2f, BiteScale = 1.2f;

    readonly NeedsRow solts = new(Item.MostDishIngredients, 170, 20);
    Widget main = null!, cooldown = null!, eat = null!;
    Picture imgProduct = null!, imgFoodPic = null!;
    Label title = null!, textEnergy = null!, textDish = null!, textCooldown = null!;
    TextButton btnClaim = null!;
    CooldownDisplay counter = null!;
    /// <summary>
    /// Kept from the last opening, because ShowBite builds its picture names from it.
    /// </summary>
    string foodName = "";

    /// <summary>
    /// The system raises CloseFoodtruckUI only if it holds the window as open, and that event runs
    /// Close here.
    /// </summary>
    public override void CloseActivePage() => FoodtruckSystem.Instance.CloseUI();

    protected override Node Layout()
    {
        var window = Kit.Window("", 1180, out title, out btnClose,
            main = Column("main", Theme.Gap,
                Row(Theme.Gap,
                    imgProduct = Kit.Icon(null, 190),
                    Column(8, textDish = Kit.Text("", Theme.ButtonSize),
                        Row("energy", 6, Kit.Icon(Currency.Energy, 56), textEnergy = Kit.Text("", Theme.ButtonSize)))),
                Kit.Caption("ui/foodtruck/needs"),
                solts,
                btnClaim = Kit.Button("ui/foodtruck/cook", Tone.Go, null, 340).Named("btn_claim"),
                cooldown = Column("cooldown", 8, Kit.Caption("ui/foodtruck/resting"), Kit.Countdown(out textCooldown))),
            eat = Column("eat", Theme.Gap,
                Kit.Tappable("btn_eat", () => FoodtruckSystem.Instance.Eat(), imgFoodPic = Kit.Image(null, 420)).Sized(440),
                Kit.Caption("ui/foodtruck/eat")));
        counter = textCooldown.Add(new CooldownDisplay(seconds => textCooldown.Text = Utility.GetTimeFormat(seconds)));
        return window;
    }

    protected override void Subscribe()
    {
        Listen(EventName.OpenFoodtruckUI, (EventArgs args) => OpenFoodtruckUI(args));
        Listen(EventName.EatRefreshFoodtruckUI, (EventArgs args) => EatRefreshFoodtruckUI(args));
        Listen(EventName.CloseFoodtruckUI, Close);
    }

    /// <summary>
    /// Also runs on a page that is already open, as when the truck's rest ends, and then goes back
    /// to the main face.
    /// </summary>
    void OpenFoodtruckUI(EventArgs args)
    {
        OpenUI(args.functionCloseUI);
        foodName = args.stringValue;
        (main.Active, eat.Active) = (true, false);
        imgProduct.ShowIcon(foodName);
        textDish.Text = Texts.GetOrSelf($"item/{foodName}");
        textEnergy.Text = $"x{args.intValue}";

        var isReady = args.boolValue;
        (btnClaim.Active, cooldown.Active) = (isReady, !isReady);
        // A truck goes by its own name: chapter three's is the twins' snack cart.
        var truck = FoodtruckSystem.Instance.selectedFoodtruckObject;
        title.Text = Texts.GetOrSelf($"unit/{truck?.unit.name ?? "foodtruck"}");
        // The remaining time is read from the truck at each update, not copied at opening, and is
        // never shown below zero.
        if (truck != null) counter.Follow(() => Math.Max(0, truck.remainTime));
        btnClaim.Clicked.Replace(() => OnClaim(args));

        // The order matters: ingredient names, then the pieces held, then the pieces needed.
        solts.Show(args.stringArray, args.intArray2, args.intArray);
        solts.OnSlotClicked(ingredient =>
        {
            HintSystem.Instance.OnFindFuzzy(ingredient);
            args.functionCloseUI?.Invoke();
        });
    }

    /// <summary>Nothing is spent yet: that comes with the third bite.</summary>
    void OnClaim(EventArgs args)
    {
        if (solts.IsShort)
        {
            Toast.Show("tip/not_enough_item");
            return;
        }

        // For a truck this is Claim, which sets the bite count to zero; without it the first tap
        // would go on from an earlier, unfinished meal.
        args.function?.Invoke();
        (main.Active, eat.Active) = (false, true);
        // The whole dish is step 0. The first three taps bring steps 1, 2 and 3, and the fourth
        // closes the window, so a dish needs four pictures, 0 to 3.
        ShowBite(0);
        imgFoodPic.KillTweens();
        imgFoodPic.Scale = Vector2.Zero;
        imgFoodPic.TweenScale(1, PopSeconds).SetEase(Ease.OutBack);
    }

    void EatRefreshFoodtruckUI(EventArgs args)
    {
        ShowBite(args.intValue);
        imgFoodPic.KillTweens();
        // A quick second tap may stop the last pulse halfway, so the picture returns to full size
        // first. The pulse then goes to 1.2 and back in 2 × 0.2 = 0.4 seconds.
        imgFoodPic.Scale = Vector2.One;
        imgFoodPic.TweenScale(BiteScale, BiteSeconds).SetEase(Ease.InOutSine).SetLoops(2, yoyo: true);
    }

    void ShowBite(int step) => imgFoodPic.Show($"pic_{foodName}_{step}");

    void Close()
    {
        KillCloseListener();
        CloseUI();
    }
}
