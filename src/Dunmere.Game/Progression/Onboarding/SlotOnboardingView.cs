/*
 * Shows one task row and forwards its claim. UIOnboarding passes a fresh SlotOnboardingData on
 * refresh; the row keeps it so that a click knows which task it stands for. The row changes no
 * progress itself: OnboardingSystem checks the claim and sends a refresh back.
 */
namespace Dunmere.Progression;

/// <summary>A task of the welcome event: what to do, how far along, and the button that claims its token.</summary>
public sealed class SlotOnboardingView : Widget
{
    public const float Width = 900, Height = 100;

    readonly Panel hub1, hub2;
    readonly Picture taskImg;
    readonly Label targetAction, taskText;
    readonly TextButton claimBtn;
    readonly Widget finishImg, pin;

    /// <summary>
    /// Null until the first SetData; a claim before that does nothing.
    /// </summary>
    SlotOnboardingData? data;

    public SlotOnboardingView(int index) : base($"slot_{index}")
    {
        Size = new Vector2(Width, Height);
        this.With(
            hub1 = new Panel(Theme.Card, "hub1").Stretch(),
            hub2 = new Panel(Theme.SelectedCard, "hub2").Stretch(),
            Row(24,
                taskImg = Kit.Image(null, 80),
                targetAction = Kit.Text("", Theme.TextSize).Set(label => label.MaxWidth = 300),
                taskText = Kit.Text("", Theme.TextSize).Named("progress")).At(Anchors.Left, 26),
            claimBtn = Kit.SmallButton("ui/onboarding/claim", Tone.Go, OnClaim, 200).Named("btn_claim")
                .CentredAt(Anchors.Right, -130),
            finishImg = Kit.Tick(76).Named("finish").CentredAt(Anchors.Right, -130));
        pin = claimBtn.AddChild(Kit.Badge());
    }

    public void SetData(SlotOnboardingData data)
    {
        this.data = data;
        // Rows alternate between the two backgrounds: slots 1 and 3 take hub2, slots 0, 2 and 4
        // take hub1.
        hub2.Active = data.slotID % 2 == 1;
        hub1.Active = !hub2.Active;
        targetAction.Text = data.description;
        taskImg.Show(data.imageName);
        taskText.Text = $"{data.finishNum}/{data.targetNum}";
        taskText.Active = !data.isClaimed;
        finishImg.Active = data.isClaimed;
        claimBtn.Active = !data.isClaimed;

        // The count goes on rising until the task is claimed, so 7/5 is as ready as 5/5.
        var isReady = data.finishNum >= data.targetNum;
        claimBtn.Grey = !isReady;
        // The pin is a child of the claim button, so it needs no check of its own for a claimed
        // task.
        pin.Active = isReady;
    }

    void OnClaim()
    {
        // The button's centre is where the medal starts its flight to the token counter.
        if (data != null) OnboardingSystem.Instance.OnSlotTask(data.slotID, claimBtn.Centre);
    }
}
