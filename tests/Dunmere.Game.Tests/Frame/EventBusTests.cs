/*
 * Pins down how the two event buses treat repeated registration, changes made during a delivery,
 * and owners that die. Handlers write to one shared list, so a single comparison shows both who
 * was called and in what order. Both buses are static, so Dispose clears them to keep handlers
 * from reaching the next test.
 */
namespace Dunmere.Tests.Frame;

public sealed class EventBusTests : IDisposable
{
    const string Name = "test";

    readonly List<string> calls = [];

    sealed class Listener(List<string> calls) : IOwner
    {
        public bool IsAlive { get; set; } = true;

        public void Hear() => calls.Add("listener");
    }

    public void Dispose()
    {
        EventManager.Clear();
        EventManagerCustom.Clear();
    }

    [Fact]
    public void StoppingRemovesEveryRegistrationOnTheUntypedBusButOneOnTheTyped()
    {
        void Untyped(EventArgs e) => calls.Add("untyped");
        void Typed(PinArgs e) => calls.Add(e.name);
        for (var i = 0; i < 2; i++)
        {
            EventManager.StartListening(Name, Untyped);
            EventManagerCustom.StartListening<PinArgs>(Name, Typed);
        }
        EventManager.TriggerEvent(Name);

        EventManager.StopListening(Name, Untyped);
        EventManagerCustom.StopListening<PinArgs>(Name, Typed);
        EventManager.TriggerEvent(Name);
        // One of the two typed registrations is left, and it also hears arguments of a derived
        // type.
        EventManagerCustom.TriggerEvent(Name, new PinQuestArgs { name = "typed" });

        Assert.Equal(["untyped", "untyped", "typed"], calls);
    }

    [Fact]
    public void ChangesDuringADeliveryApplyFromTheNext()
    {
        void Late() => calls.Add("late");
        void Second() => calls.Add("second");
        void First()
        {
            calls.Add("first");
            EventManager.StopListening(Name, First);
            EventManager.StopListening(Name, Second);
            EventManager.StartListening(Name, Late);
        }
        EventManager.StartListening(Name, First);
        EventManager.StartListening(Name, Second);

        // The first delivery still reaches Second, although First has just removed it, and passes
        // over Late. The second finds Late alone.
        EventManager.TriggerEvent(Name);
        EventManager.TriggerEvent(Name);

        Assert.Equal(["first", "second", "late"], calls);
    }

    [Fact]
    public void ListenersLeaveWithTheirOwnerEvenDuringADelivery()
    {
        var listener = new Listener(calls);
        EventManagerCustom.StartListening(Name, listener.Hear);
        // The owner dies between its two handlers: Hear has already run, but the lambda registered
        // with that owner is skipped, and the next delivery reaches neither.
        EventManagerCustom.StartListening(Name, () => listener.IsAlive = false);
        EventManagerCustom.StartListening(Name, () => calls.Add("lambda"), listener);

        EventManagerCustom.TriggerEvent(Name);
        EventManagerCustom.TriggerEvent(Name);

        Assert.Equal(["listener"], calls);
    }
}
