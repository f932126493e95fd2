namespace Dunmere.Ui;

/// <summary>Offers to play a level of an earlier chapter afresh: free once a day, after that for a video.</summary>
public sealed class PopupReopenLevel : PopupBase
{
    protected override Node Layout()
    {
        var isFree = GameData.userBank.isAbleReopenMap;
        var btnOpen = Kit.Button("ui/reopen/open", Tone.Go, CloseThen(Reopen), 360).Named("btn_open").ShownIf(isFree);
        var btnAds = new BtnAds().ShownIf(!isFree);
        btnAds.Init(AdsType.ReopenMap, () => btnOpen.Active = true);
        return Window("ui/reopen/title", 860, Kit.Image("chapter_replay", 190),
            Kit.Caption(isFree ? "ui/reopen/free" : "ui/reopen/video").StretchX(), btnOpen, btnAds);
    }

    void Reopen()
    {
        GameData.userBank.isAbleReopenMap = false;
        callback?.Invoke();
    }
}
