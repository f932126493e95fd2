namespace Dunmere.Ui;

/// <summary>A failure that only a restart gets out of.</summary>
public abstract class MsgFailure : MsgBase
{
    public override bool MustStay => true;

    protected static TextButton Restart()
    {
        var button = Kit.Button("msg/restart", Tone.Go, Game.Instance.Restart).Named("btn_restart");
        button.Clicked.Bind(() => button.Interactable = false);
        return button;
    }

    /// <summary>Where the log lies that names the fault.</summary>
    protected static string LogFolder => Path.Combine(Stage.Host.DataDir, "logs");

    protected static TextButton Contact() =>
        Links.Button("msg/contact", Tone.Info, Game.Instance.Settings.CommunityLink).Named("btn_contact");
}

/// <summary>The server, a download or a step of the game did not finish.</summary>
public sealed class MsgTimeout(string textKey) : MsgFailure
{
    protected override Node Layout() =>
        Notice("msg/timeout/title", Kit.Image("msg_offline", 170), Paragraph(textKey), Restart());
}

/// <summary>A map's design file or the player's save of it could not be read.</summary>
public sealed class MsgMapFault : MsgFailure
{
    protected override Node Layout() => Notice("msg/map_fault/title", Kit.Image("msg_warning", 150),
        Paragraph().Set(text => text.Text = Texts.Format("msg/map_fault", LogFolder)), Row(32, Contact(), Restart()));
}

/// <summary>A part of the game's own content could not be loaded.</summary>
public sealed class MsgFatalPackageError : MsgFailure
{
    public override void SetData(MsgUIArgs args) => LogManager.Instance.OnLogFatalErrorPackage();

    protected override Node Layout() =>
        Notice("msg/fatal/title", Kit.Image("msg_warning", 150), Paragraph("msg/fatal/package"), Row(32, Contact(), Restart()));
}

/// <summary>
/// No generation of a save file can be used. As a last resort the player can start over, with gems to make up for it; the
/// old save is kept aside.
/// </summary>
public sealed class MsgFatalError : MsgFailure
{
    /// <summary>The file at fault, when one is known.</summary>
    public static string? FaultyFile { get; set; }

    public override void SetData(MsgUIArgs args) => LogManager.Instance.OnLogFatalError();

    protected override Node Layout() => Notice("msg/fatal/title", Kit.Image("msg_warning", 150),
        Paragraph().Set(text => text.Text = Texts.Format("msg/fatal/save", FaultyFile ?? SaveFiles.Folder, LogFolder)),
        Kit.Text($"ID: {GameData.userInfo.userID}", Theme.SmallSize),
        Row(32, Contact(), Restart()),
        Kit.SmallButton("msg/fatal/reset", Tone.Danger, OnReset, 260).Named("btn_reset"));

    void OnReset()
    {
        var keptAt = ReadWrite.KeptSavePath;
        var text = Texts.Format("msg/fatal/reset_confirm", keptAt);
        var box = new MsgWarningUIArgs { msgName = "msg_warning", text = text, callback = () => StartOver(keptAt) };
        UIMessage.Open(box, Node.Parent!);
    }

    static void StartOver(string keptAt)
    {
        if (GameSaver.Exists) GameSaver.Instance.isStopSaving = true;
        Utility.isFatalErrorResetReward = ReadWrite.KeepAsideAndClear(keptAt);
        Game.Instance.Restart();
    }
}

/// <summary>The save comes from a later version of the game, and must wait for it untouched.</summary>
public sealed class MsgNewerSave : MsgBase<MsgNewerSaveArgs>
{
    Label text = null!;

    public override bool MustStay => true;

    protected override Node Layout() => Notice("msg/newer_save/title", Kit.Image("msg_warning", 150), text = Paragraph(),
        Kit.Button("msg/quit", Tone.Go, Stage.Quit).Named("btn_quit"));

    protected override void Fill() => text.Text = Texts.Format("msg/newer_save", data.version, Game.AppVersion);
}

/// <summary>The battery is so low that the next save might not finish.</summary>
public sealed class MsgOutOfBattery : MsgBase
{
    public override void SetData(MsgUIArgs args) => LogManager.Instance.OnLogOutOfBattery();

    protected override Node Layout() => Notice("msg/battery/title", Kit.Image("msg_battery", 170), Paragraph("msg/battery/text"),
        Kit.Button("msg/quit", Tone.Danger, Stage.Quit).Named("btn_quit"));
}
