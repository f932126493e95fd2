/*
 * Shows a ranch's animals as a row of pens, with the next one for sale at the end. BreedingSystem
 * sends three events in turn: one opens the page, one names the kind and the house, and one brings
 * the animals. The last also follows a purchase and rebuilds the row from its arguments, so a pen
 * keeps no state between refreshes. Clicks go back through the callbacks in those arguments.
 */
using static Dunmere.Engine.Widgets.Layouts;

namespace Dunmere.Production;

/// <summary>The page "breeding": a ranch's animals, and the next one for sale.</summary>
public sealed class UIBreeding : ProductionPage
{
    const float PenWidth = 300, PenHeight = 370;

    Label title = null!;
    Picture imgBGHouse = null!;
    StackPanel animals = null!;
    /// <summary>
    /// Set by InitUI and read when a pen's portrait is made, so the naming event must come before
    /// the refresh.
    /// </summary>
    string kind = "";

    protected override Node Layout() =>
        Kit.Window("main", 1100, out title, out btnClose,
            imgBGHouse = new Picture(null, "house").Sized(996, 320),
            animals = Row("animals", Theme.Gap));

    protected override void Subscribe()
    {
        Listen<BreedingArgs>(EventName.OpenAnimalUI, args => Open(args.functionCloseUI, Counters(coin: true, gem: false)));
        Listen<BreedingArgs>(EventName.IniyAnimalUI, InitUI);
        Listen<BreedingArgs>(EventName.RefreshAnimalUI, RefreshUI);
        EventManagerCustom.StartListening(EventName.CloseAnimalUI, Close, this);
    }

    void InitUI(BreedingArgs args)
    {
        (kind, title.Text) = (args.name, args.displayName);
        imgBGHouse.Show($"pic_ranch_{args.buildingName}");
    }

    void RefreshUI(BreedingArgs args)
    {
        animals.DestroyChildren();
        // The prices set the number of places. With three prices, no animals give one pen for
        // sale, one animal gives an owned pen and one for sale, and three give three owned pens
        // and no offer.
        for (var index = 0; index <= args.animalNum && index < args.costArray.Length; index++)
            animals.AddChild(index < args.animalNum ? OwnedPen(args, index) : PenForSale(args, index));
    }

    Panel OwnedPen(BreedingArgs args, int index)
    {
        // Shared by the animal and the hungry button, so the animal can also be sought while the
        // timer hides the button.
        void Seek() => args.seekAnimal?.Invoke(index);
        var animal = Kit.Tappable("animal", Seek, Animal()).Sized(PenWidth - 40, 220);
        var hungry = Kit.SmallButton("ui/animal/hungry", Tone.Accent, Seek, 220).Named("btn_seek");
        var pen = Kit.Card($"row_{index}", PenWidth, PenHeight,
            animal.At(Anchors.Top, 0, -16), hungry.CentredAt(Anchors.Bottom, 0, 72));
        // The pattern tests and names the value at once: 90 seconds left put a timer in the pen,
        // while 0 leaves the hungry button showing.
        return args.feedSecRemain[index] is > 0 and var seconds ? pen.With(FeedTimer(seconds, hungry)) : pen;
    }

    /// <summary>
    /// Here index equals the number owned, so the price shown is the entry that AddAnimal charges;
    /// the callback takes no index and counts the animals itself.
    /// </summary>
    Panel PenForSale(BreedingArgs args, int index) => Kit.Well($"row_{index}", PenWidth, PenHeight,
        Animal().At(Anchors.Top, 0, -16).Set(animal => animal.Alpha = 0.55f),
        Kit.PriceButton(Tone.Go, args.addAnimal, 240).Show(Currency.Coin, args.costArray[index]).Named("btn_add")
            .CentredAt(Anchors.Bottom, 0, 72));

    /// <summary>
    /// Makes a new portrait at each call, as a pen needs a widget of its own.
    /// </summary>
    UnitPortrait Animal() => new UnitPortrait(PenWidth - 40, 220, isFramed: false).Set(portrait => portrait.Show(kind, null));

    /// <summary>Stands in for the <paramref name="hungry"/> button until the time is up.</summary>
    static Widget FeedTimer(int seconds, Widget hungry)
    {
        var timer = Column("timer_feed", 6,
            Kit.Countdown(out var time).Named("bubble"),
            Kit.IconText(Currency.Gem, out var price, Theme.SmallSize).Named("btn_speedup"));
        time.Add<UITextCounter>().Init(seconds);
        price.Add<UITextSpeedup>().Init(seconds);
        hungry.Active = false;
        // Swaps the timer for the button on the spot when the time is up, without waiting for a
        // refresh from the system.
        timer.Add<ClockAction>().Init(seconds, () => (timer.Active, hungry.Active) = (false, true));
        return timer.CentredAt(Anchors.Bottom, 0, 72);
    }
}
