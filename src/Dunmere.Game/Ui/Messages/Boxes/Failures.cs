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
    protected override Node Layout() => Notice(
        "msg/map_fault/title", Kit.Image("msg_warning", 150), Paragraph("msg/map_fault"), Row(32, Contact(), Restart()));
}

/// <summary>A part of the game's own content could not be loaded.</summary>
public sealed class MsgFatalPackageError : MsgFailure
{
    public override void SetData(MsgUIArgs args) => LogManager.Instance.OnLogFatalErrorPackage();

    protected override Node Layout() =>
        Notice("msg/fatal/title", Kit.Image("msg_warning", 150), Paragraph("msg/fatal/package"), Row(32, Contact(), Restart()));
}

/// <summary>The save contradicts itself. As a last resort the player can start over, with gems to make up for it.</summary>
public sealed class MsgFatalError : MsgFailure
{
    public override void SetData(MsgUIArgs args) => LogManager.Instance.OnLogFatalError();

    protected override Node Layout() => Notice("msg/fatal/title", Kit.Image("msg_warning", 150), Paragraph("msg/fatal/save"),
        Kit.Text($"ID: {GameData.userInfo.userID}", Theme.SmallSize),
        Row(32, Contact(), Restart()),
        Kit.SmallButton("msg/fatal/reset", Tone.Danger, OnReset, 260).Named("btn_reset"));

    void OnReset()
    {
        if (UserAccountSystem.Exists)
        {
            UserAccountSystem.Instance.OnClearAllUserData(() => Utility.isFatalErrorResetReward = true);
            return;
        }

        // The save could not even be loaded, so no system is running and nothing is being saved.
        var text = Texts.Get("msg/warming/delete_account");
        UIMessage.Open(new MsgWarningUIArgs { msgName = "msg_warning", text = text, callback = StartOver }, Node.Parent!);
    }

    static void StartOver()
    {
        Utility.isFatalErrorResetReward = ReadWrite.ClearAllUserData();
        Game.Instance.Restart();
    }
}

/// <summary>The battery is so low that the next save might not finish.</summary>
public sealed class MsgOutOfBattery : MsgBase
{
    public override void SetData(MsgUIArgs args) => LogManager.Instance.OnLogOutOfBattery();

    protected override Node Layout() => Notice("msg/battery/title", Kit.Image("msg_battery", 170), Paragraph("msg/battery/text"),
        Kit.Button("msg/quit", Tone.Danger, Stage.Quit).Named("btn_quit"));
}
