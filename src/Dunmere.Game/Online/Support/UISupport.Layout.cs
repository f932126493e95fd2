/*
 * Builds the support window: a backup button, a well for restoring by code, a restart button that
 * starts hidden, and the contact and community links. Layout keeps the code input, the hint and
 * the main buttons in fields, which are null until it has run. The link buttons and the line about
 * writing for a code depend on Links.CanOpen, asked once while the window is built, so a later
 * change of settings doesn't show in a window already laid out.
 */
namespace Dunmere.Online;

public sealed partial class UISupport
{
    const float Width = 900;

    TextInput inputCode = null!;
    Label textDownloadHint = null!;
    Button btnUpload = null!, btnDownload = null!, btnRestart = null!;

    protected override Node Layout()
    {
        var settings = Game.Instance.Settings;
        // Codes are cut off at 64 characters on entry.
        inputCode = Kit.TextInput(520).Named("input_code");
        (inputCode.Placeholder, inputCode.MaxLength) = (Texts.Get("ui/support/code"), 64);

        var window = Kit.Window("main", Width, out var title, out btnClose,
            Kit.Caption("ui/support/backup_caption").Sized(Width - 140, 0),

            // Only where there is somewhere to write to.
            Kit.Caption("ui/support/write_for_code").Named("write_for_code").Sized(Width - 140, 0)
                .Set(line => line.Active = Links.CanOpen(settings.SupportLink)),
            btnUpload = Kit.Button("ui/account/backup", Tone.Go, OnUploadGameData, 360).Named("btn_upload"),
            Kit.Well("restore", Width - 104, 230,
                Column(16,
                    textDownloadHint = Kit.Caption().Named("hint").Sized(Width - 180, 0),
                    Row(Theme.Gap,
                        inputCode,
                        btnDownload = Kit.SmallButton("ui/support/restore", Tone.Info, OnDownloadGameData, 220)
                            .Named("btn_download")))),
            btnRestart = Kit.Button("ui/support/restart", Tone.Go, () => Game.Instance.Restart(), 360).Named("btn_restart")
                .Hidden(),
            Row(Theme.Gap,
                Kit.Button("ui/support/contact", Tone.Plain, OnContact, 320).Named("btn_contact")
                    .Set(button => button.Active = Links.CanOpen(settings.SupportLink)),
                Kit.Button("ui/support/community", Tone.Plain, OnFB, 320).Named("btn_community")
                    .Set(button => button.Active = Links.CanOpen(settings.CommunityLink))));
        // The title label comes out of Kit.Window, so its text can only be set once the window is
        // built.
        title.Text = Texts.Get("ui/support/title");
        btnClose!.Clicked.Add(Close);
        // The backdrop is listed before the window so that it lies behind it; it is given the same
        // Close as the button.
        return new Widget("support").Stretch().With(Kit.Backdrop(Close).Guarded(), window);
    }
}
