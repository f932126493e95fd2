/*
 * Shows one set of the camp and sends its claim to CampSystem. The list hands a cell its row
 * through SetData, which may be called again with another row, so it has to set everything that
 * differs between sets. ScrollCampData is that row, kept by the window.
 */
namespace Dunmere.Orders;

/// <summary>One set of the camp: its five pieces with the count of each, its medals, and the trade of a full set.</summary>
public sealed class SlotCampView : Panel
{
    public static readonly Vector2 CellSize = new(1280, 230);

    static readonly SKColor greyed = new(0xff808080);

    readonly Label textDisplayName = Kit.Text("", Theme.ButtonSize);
    readonly Label textReward;
    readonly ItemSlot[] container = [.. Enumerable.Range(0, CampSystem.PiecesPerSet).Select(_ => Kit.ItemSlot(124))];
    readonly Picture[] containerMedal = [.. Enumerable.Range(0, CampSystem.MostMedals).Select(_ => Kit.Icon(null, 64))];
    readonly TextButton btnClaim = Kit.Button("msg/claim", Tone.Go, width: 220).Named("btn_claim");
    readonly Badge pin = Kit.Badge();

    public SlotCampView() : base(Theme.Card)
    {
        btnClaim.AddChild(pin);
        var reward = Kit.IconText(Currency.Gem, out textReward, Theme.ButtonSize);
        this.Sized(CellSize.X, CellSize.Y).With(Row(Theme.Gap,
            Column(14, textDisplayName, Row("medals", 6, containerMedal), reward).Sized(290, 0),
            Row("container", 16, container),
            btnClaim));
    }

    public void SetData(ScrollCampData data)
    {
        textDisplayName.Text = Texts.Get(data.displayName);
        textReward.Text = $"{data.rewardNum}";
        // Replacing the handler, not adding one, keeps a reused cell from claiming the set it
        // showed before.
        btnClaim.Clicked.Replace(() => CampSystem.Instance.OnClaim(data.slotID));
        foreach (var (piece, slot) in container.Index()) ShowPiece(slot, data.slotID, piece, data.ownNumArray[piece]);

        // This is the rule OnClaim applies: counts of 1, 2, 1, 1, 0 are not full, and neither is
        // one with -1. The button still takes a tap then, and CampSystem answers with a hint.
        var isFull = data.ownNumArray.All(count => count >= 1);
        (btnClaim.Tone, pin.Active) = (isFull ? Tone.Go : Tone.Plain, isFull);
        foreach (var (i, medal) in containerMedal.Index())
        {
            medal.ShowIcon("medal_camp");
            medal.Tint = i < data.medalNum ? Theme.White : greyed;
            medal.Grey = i >= data.medalNum;
        }
    }

    static void ShowPiece(ItemSlot slot, int set, int piece, int count)
    {
        // Unfound (-1) shows a blank piece without a number, while 0 shows the piece itself,
        // greyed. Sets count from 0 and pieces from 1, so the first piece of set 2 is "set2_1".
        slot.Show(count == CampSystem.Unfound ? "set_unfound" : $"set{set}_{piece + 1}", count == CampSystem.Unfound ? "" : $"{count}");
        slot.Image.Tint = count == 0 ? greyed : Theme.White;
    }
}

/// <summary>One set as the camp list shows it.</summary>
public sealed class ScrollCampData
{
    /// <summary>
    /// The set's index in GameData.allCamp, which OnClaim expects.
    /// </summary>
    public int slotID;
    public string displayName = "";
    public int rewardNum;
    public int medalNum;
    public int[] ownNumArray = [];
}
