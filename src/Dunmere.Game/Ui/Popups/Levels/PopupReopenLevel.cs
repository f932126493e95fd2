namespace Dunmere.Ui;

/// <summary>Offers to play a level of an earlier chapter afresh: free once a day, after that for a video.</summary>
public sealed class PopupReopenLevel : PopupBase
{
    protected override Node Layout()
    {
        var isFree = GameData.userBank.isAbleReopenMap;
        var btnOpen = Kit.Button("ui/reopen/open", Tone.Go, CloseThen(Reopen), 360).Named("btn_open").ShownIf(isFree);
        var btnAds = new BtnAds().ShownIf(!isFree);
        var caption = Kit.Caption(isFree ? "ui/reopen/free" : "ui/reopen/video").Named("caption").StretchX();

        // The video hides its button; what is left says that the visit is paid for, beside the one button to sail.
        btnAds.Init(AdsType.ReopenMap, () => (btnOpen.Active, caption.Text) = (true, Texts.Get("ui/reopen/paid")));
        return Window("ui/reopen/title", 860, Kit.Image("chapter_replay", 190), caption, btnOpen, btnAds);
    }

    void Reopen()
    {
        GameData.userBank.isAbleReopenMap = false;
        callback?.Invoke();
    }
}
