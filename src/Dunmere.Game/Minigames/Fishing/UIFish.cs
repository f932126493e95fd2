/*
 * Runs the fishing page by answering FishSystem's events and passing the player's choices back to
 * it. A rod press has the system draw a fish and set the zone's share of the bar, then the buoy
 * sweeps until the reel button is pressed. The page judges the hit and reports it; the system
 * answers with the event that shows the catch, or with the one that closes the page.
 */
using System.Globalization;

namespace Dunmere.Minigames;

/// <summary>
/// The page "fish", in three views: the choice of rod, the bar on which a buoy sweeps past the catch zone, and the
/// card of the fish caught.
/// </summary>
public sealed partial class UIFish : UIBase
{
    const float SweepSeconds = 8, CheckDelay = 0.3f;
    const int StarCount = 5;

    Action? closeByOwner;
    Tween? sweep;

    static FishSystem Fishing => FishSystem.Instance;

    public override void CloseActivePage() => closeByOwner?.Invoke();

    protected override void Subscribe()
    {
        Listen(EventName.IniyFishUI, (EventArgs _) => BindButtons());
        Listen(EventName.OpenFishUI, Open);
        Listen(EventName.CloseFishUI, Close);
        Listen(EventName.RefreshFishUI, (EventArgs _) => ShowOnly(choosePage));
        Listen(EventName.GetFishUI, ShowCatch);
    }

    /// <summary>
    /// Handlers are replaced rather than added, so binding again does not make one press act twice.
    /// </summary>
    void BindButtons()
    {
        fishBtn.Clicked.Replace(OnFish);
        normalBtn.Clicked.Replace(() => Choose(FishSystem.RodType.Normal));
        excellentBtn.Clicked.Replace(() => Choose(FishSystem.RodType.Excellet));
        perfectBtn.Clicked.Replace(() => Choose(FishSystem.RodType.Perfect));
    }

    void Open(EventArgs e)
    {
        closeByOwner = e.functionCloseUI;
        OpenUI(closeByOwner);
    }

    void Close()
    {
        // The sweep loops without end, so it is stopped before the early return, even if the page
        // is already inactive.
        sweep?.Kill();
        if (!Node.Active) return;

        CloseUI();
        KillCloseListener();
    }

    void Choose(FishSystem.RodType rod)
    {
        Fishing.OnChoseFishRod(rod);
        // The draw gives null when the list has no fish of the drawn rarity; closing through the
        // system raises the event that Close listens for.
        if (Fishing.fish == null)
        {
            Fishing.Close();
            return;
        }
        StartSweep();
    }

    void StartSweep()
    {
        ShowOnly(null);
        var width = slide.Size.X;
        var zone = Fishing.starFishRate * width;
        fishPos.Size = new Vector2(zone, fishPos.Size.Y);
        // Half the zone is kept clear at each end so that it never leaves the bar: a share of 0.2
        // on 900 gives a zone of 180, with its middle between -360 and 360.
        fishPos.LocalPosition = new Vector2(Dice.Range(-(width / 2 - zone / 2), width / 2 - zone / 2), 0);
        fishbuoy.LocalPosition = new Vector2(-width / 2, fishbuoy.LocalPosition.Y);
        sweep?.Kill();
        sweep = fishbuoy.TweenLocalMoveX(width / 2, SweepSeconds).SetLoops(-1, yoyo: true);
        fishBtn.Interactable = true;
        ShowOnly(fishPage);
    }

    /// <summary>The buoy is judged where it stands a moment after the press.</summary>
    void OnFish()
    {
        // Disabled until the next sweep, so a second press cannot queue another check. The buoy
        // keeps moving during the delay.
        fishBtn.Interactable = false;
        this.After(CheckDelay, () =>
        {
            sweep?.Kill();
            Fishing.OnFishButtonClick(IsInZone(fishbuoy.LocalPosition.X, fishPos.LocalPosition.X, fishPos.Size.X));
        });
    }

    /// <summary>
    /// Both edges count as a hit: a zone of 180 around 100 catches from 10 to 190.
    /// </summary>
    public static bool IsInZone(float buoy, float zoneMiddle, float zoneWidth) => Math.Abs(buoy - zoneMiddle) <= zoneWidth / 2;

    void ShowCatch(EventArgs e)
    {
        ShowOnly(fishDesPage);
        // The indexes follow the array built in FishSystem.OnFishButtonClick: 2 is stars, 3
        // length, 4 name and 5 description.
        fishNameText.Text = e.stringArray[4];
        var stars = int.Parse(e.stringArray[2], CultureInfo.InvariantCulture);
        // The first star is skipped because a catch has at least one; with three stars, indexes 1
        // and 2 turn on, 3 and 4 off.
        foreach (var (i, star) in fishStarGo.Index().Skip(1)) star.Active = i < stars;
        fishLengthText.Text = Texts.Format("ui/fish/length", e.stringArray[3]);
        fishDisText.Text = e.stringArray[5];
    }

    /// <summary>
    /// Null hides all three views.
    /// </summary>
    void ShowOnly(Widget? page)
    {
        foreach (var each in new[] { choosePage, fishPage, fishDesPage }) each.Active = each == page;
    }
}
