namespace Dunmere.Frame;

/// <summary>The window that fetches a missing chapter, feature or event. It cannot be closed while it downloads.</summary>
public sealed class UIDLC : UIBase
{
    const double BytesPerMegabyte = 1024 * 1024;

    Label textSetName = null!, textDownloadSize = null!;
    Picture imgPicture = null!;
    ProgressBar bar = null!;
    Button btnDownload = null!;

    IReadOnlyList<string> labels = [];
    Action? onDownloaded;

    static PackageCache Packages => Game.Instance.Services.Packages;

    public void InitUI(string setName, string picture, IReadOnlyList<string> labelList, Action? callback)
    {
        (labels, onDownloaded) = (labelList, callback);
        textSetName.Text = Texts.GetOrSelf(setName);
        imgPicture.Show(picture);
        textDownloadSize.Text = $"File size: {Packages.GetDownloadSize(labels) / BytesPerMegabyte:F2}MB";
        ShowDownloading(false);
    }

    protected override Node Layout() =>
        Kit.Window("main", 760, out textSetName, out btnClose,
            Column(gap: 28,
                Kit.Well("picture", 560, 340, imgPicture = Kit.Image(null, 300)),
                textDownloadSize = Kit.Caption(),
                new Widget().Sized(560, 110).With(
                    btnDownload = Kit.Button("ui/download/start", Tone.Go, () => DownLoad().Forget(), 340).Named("btn_download"),
                    bar = Kit.ProgressBar(560, 52))));

    protected override void Subscribe() => Listen(EventName.OpenContentDownLoadUI, () => OpenUI(Close));

    async Task DownLoad()
    {
        ShowDownloading(true);
        if (!await Packages.DownloadAsync(this, labels, progress => ShowProgress(progress.Fraction)))
        {
            MessageManager.Instance.OnTipMessageTimeout();
            ShowDownloading(false);
            return;
        }

        // First, because closing a page resumes play, which would undo a page or a journey that the callback starts.
        Leave();
        foreach (var label in labels) LogManager.Instance.OnDownloadContent(label);
        onDownloaded?.Invoke();
    }

    void Close()
    {
        if (!bar.Active) Leave();
    }

    /// <summary>Closing a page resumes play, although the page that offered the download may still be open.</summary>
    void Leave()
    {
        KillPage();
        if (UI.Instance.groupActivePage.Children is [.., var opener]) UI.Instance.OnActivePage(opener);
    }

    void ShowDownloading(bool isDownloading)
    {
        bar.Active = isDownloading;
        btnDownload.Active = btnClose!.Active = !isDownloading;
        ShowProgress(0);
    }

    void ShowProgress(float fraction)
    {
        bar.Fill = fraction;
        bar.Label.Text = $"{fraction * 100:F0}%";
    }
}
