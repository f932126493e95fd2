/*
 * Shows a gift in one of three states: waiting with its picture, ready with picture and pin, or
 * taken with only a tick. UIOnboarding supplies the numbers; a click goes to
 * OnboardingSystem.OnReward, which either pays or shows the contents.
 */
namespace Dunmere.Progression;

/// <summary>A milestone on the token bar: a gift that opens at its number of tokens.</summary>
public sealed class SlotOnboardingChest : Button
{
    public const float Side = 112;

    readonly Picture chestImg;
    readonly Label targetNum;
    readonly Widget pin, tick;

    public SlotOnboardingChest(int index) : base($"chest_{index}", () => OnboardingSystem.Instance.OnReward(index))
    {
        Size = new Vector2(Side);
        this.With(
            chestImg = Kit.Image(null, Side),
            tick = Kit.Tick(72),
            targetNum = Kit.Outlined("", Theme.SmallSize).Named("count").CentredAt(Anchors.Bottom, 0, -14),
            pin = Kit.Badge());
        this.Sounding();
    }

    public void RefreshReward(int index, int threshold, int tokens, bool isClaimed)
    {
        (chestImg.Active, tick.Active, pin.Active) = (false, false, false);
        targetNum.Text = threshold.ToString();
        var isReached = tokens >= threshold;
        if (isReached && isClaimed)
        {
            tick.Active = true;
            return;
        }

        chestImg.Active = true;
        // Pictures count from 1, so index 1 shows gift2; with a threshold of 10 and 12 tokens it
        // also gets the pin.
        chestImg.Show($"gift{index + 1}");
        pin.Active = isReached;
    }
}
