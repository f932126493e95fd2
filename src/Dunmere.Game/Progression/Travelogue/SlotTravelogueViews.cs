/*
 * Builds the pieces of the travel log's list: a theme's header, a line of cells, and the single
 * cell. UITravelogue creates them anew for each refresh of the book and fills them through
 * SetData, which a line passes on to its cells. A pressed cell hands itself to the onSlot
 * callback, while the header sends its claim straight to TravelogueSystem.
 */
namespace Dunmere.Progression;

/// <summary>A theme's header line: its name, how many of its sources are found, and its reward once all are.</summary>
public sealed class SlotTravelogueHeaderView : Panel
{
    public const float Width = 860, Height = 84;

    readonly Label textTheme, textProgress;
    readonly TextButton btnClaim;
    /// <summary>
    /// Starts as an empty record, so that OnClaim has an object to work on before SetData is
    /// called.
    /// </summary>
    TravelogueHeaderData headerData = new();

    public SlotTravelogueHeaderView() : base(Theme.InfoCard, "header")
    {
        Size = new Vector2(Width, Height);
        this.With(
            textTheme = Kit.Text("", Theme.TextSize).Named("theme").At(Anchors.Left, 28),
            Row(16,
                textProgress = Kit.Text("", Theme.TextSize).Named("progress"),
                btnClaim = Kit.SmallButton("", Tone.Gold, OnClaim, 200).Named("btn_claim")).At(Anchors.Right, -20));
        // The button's own label gives way to an icon and a fixed "+1", which has to match the
        // amount that OnClaimFindAllSourceReward pays.
        btnClaim.Label.Active = false;
        btnClaim.AddChild(Row(4, Kit.Icon(Currency.Energy, 44), Kit.Outlined("+1", Theme.SmallSize)));
    }

    public void SetData(TravelogueHeaderData data)
    {
        headerData = data;
        textTheme.Text = data.themeName;
        // isClaimable stays true after the claim, since it only compares found with total, so both
        // flags are needed.
        btnClaim.Active = data.isClaimable && !data.isClaimed;
        textProgress.Text = $"{data.foundNum}/{data.totalNum}";
    }

    /// <summary>
    /// Marks the data and hides the button before calling the system, which checks the saved record
    /// again and closes the page before it pays.
    /// </summary>
    void OnClaim()
    {
        headerData.isClaimed = true;
        btnClaim.Active = false;
        TravelogueSystem.Instance.OnClaimFindAllSourceReward(headerData.theme);
    }
}

/// <summary>A line of up to five sources.</summary>
public sealed class SlotTravelogueContentView : Widget
{
    public const float Height = 170;

    readonly SlotTravelogueContentViewRow[] rowCellViews;

    public SlotTravelogueContentView(Action<SlotTravelogueContentViewRow> onSlot) : base("line")
    {
        Size = new Vector2(SlotTravelogueHeaderView.Width, Height);
        // Five cells of 150 with four gaps of 18 take 822 of the line's 860.
        rowCellViews = [.. Enumerable.Range(0, TravelogueContentData.Columns).Select(i => new SlotTravelogueContentViewRow(i, onSlot))];
        AddChild(Row(18, rowCellViews));
    }

    public IReadOnlyList<SlotTravelogueContentViewRow> Slots => rowCellViews;

    public void SetData(TravelogueContentData data)
    {
        // rowDatas has one entry for each cell, with null after the last source: a theme of 7
        // fills one line and two cells of the next, and the other three get null.
        foreach (var (i, row) in rowCellViews.Index()) row.SetData(data.rowDatas[i]);
    }
}

/// <summary>One source: its picture once its chapter is reached, pale until found, with a badge when it can pay.</summary>
public sealed class SlotTravelogueContentViewRow : Widget
{
    const float Side = 150;

    readonly Button main;
    readonly Picture imageItem;
    readonly Widget selectedImg, pin, objLock;

    public SlotTravelogueContentViewRow(int index, Action<SlotTravelogueContentViewRow> onSlot) : base($"slot_{index}")
    {
        Size = new Vector2(Side);
        main = AddChild(Kit.Tappable("main", () => onSlot(this),
            selectedImg = new Panel(Theme.Selection, "selected") { IgnoresPointer = true }.Stretch(new Insets(-8, -8)),
            new Panel(Theme.Well).Stretch(),
            imageItem = Kit.Image(null, 120),
            objLock = Kit.Lock(70),
            pin = Kit.Badge()).Sized(Side, Side));
    }

    public TravelogueContentRowData? data { get; private set; }

    public void SetData(TravelogueContentRowData? data)
    {
        this.data = data;
        // Only the content is hidden for an empty cell; the cell keeps its size, so the columns
        // stay in line.
        main.Active = data != null;
        if (data == null) return;

        selectedImg.Active = data.isSelected;
        objLock.Active = !data.isAssetsReady;
        imageItem.Active = data.isAssetsReady;
        // The picture is asked for only once the chapter is reached; until then the lock stands in
        // its place.
        if (data.isAssetsReady) imageItem.Show(data.sourceName);
        imageItem.Alpha = data.isFound ? 1 : 0.3f;
        pin.Active = data.isClaimable;
    }

    /// <summary>
    /// Keeps the flag in the data in step with the frame; an empty cell has no data to update.
    /// </summary>
    public void ShowSelected(bool isSelected)
    {
        if (data != null) data.isSelected = isSelected;
        selectedImg.Active = isSelected;
    }
}
