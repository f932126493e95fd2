/*
 * Builds its controls once and leaves the state to SettingManager: a tap calls the manager, and
 * the OnSettingUI event brings back the values that OnSetting draws. Opening and closing also come
 * in as events.
 */
namespace Dunmere.Ui;

/// <summary>
/// The player's switches and the ways to get help. It draws what <see cref="SettingManager"/> sends it. Vibration,
/// reminders and advert consent have no effect on a desktop, so they are not offered.
/// </summary>
public sealed class UISetting : UIBase
{
    const float TileWidth = 500, TileHeight = 112, ButtonWidth = 330;

    Toggle btnSound = null!, btnMusic = null!;
    TextButton btnControl = null!;
    Label textID = null!;

    static SettingManager Manager => SettingManager.Instance;

    static GameSettings Addresses => Game.Instance.Settings;

    protected override Node Layout()
    {
        // The contact and policy buttons appear only if their links can be opened, and the row
        // hides itself when neither does, so that no empty gap is left.
        var window = Kit.Window("main", 1140, out var title, out btnClose,
            Cells("switches", columns: 2, Theme.Gap,
                Tile("music", btnMusic = Switch("btn_music", Manager.OnMusic)),
                Tile("sound", btnSound = Switch("btn_sound", Manager.OnSound)),
                Tile("control", btnControl = Choice("btn_control", "", () => Manager.OnControl())),
                Tile("language", Choice("btn_language", "ui/setting/change", PopupManager.Instance.OnLanguage))),
            Row(16,
                Minor("contact", OnContact).ShownIf(Links.CanOpen(Addresses.SupportLink)),
                Minor("policy", () => Links.Open(Addresses.PrivacyLink)).ShownIf(Links.CanOpen(Addresses.PrivacyLink)))
                .Set(links => links.Active = links.Children.Any(button => button.Active)),
            Row(32, textID = Kit.Caption("", Theme.SmallSize).Set(label => label.MaxWidth = 640),
                Minor("clear_cache", Manager.OnClearDLC)));
        title.Text = Texts.Get("ui/setting/title");
        return window;
    }

    protected override void Subscribe()
    {
        // The caller's close function travels with the event and is handed on to OpenUI.
        Listen<SettingArgs>(EventName.OpenSettingUI, args => OpenUI(args.functionCloseUI));
        Listen<SettingArgs>(EventName.OnSettingUI, OnSetting);
        Listen(EventName.CloseSettingUI, CloseUI);
    }

    /// <summary>
    /// Fills in what the layout leaves open: the switch positions, the wording of the control
    /// button and the ID line.
    /// </summary>
    void OnSetting(SettingArgs args)
    {
        (btnSound.IsOn, btnMusic.IsOn) = (args.isSound, args.isMusic);
        btnControl.Text = Texts.Get(args.isAuto ? "ui/control/auto" : "ui/control/manual");
        textID.Text = Texts.Format("ui/setting/id", Game.AppVersion, GameData.userInfo.userID);
    }

    /// <summary>
    /// The ID line doubles as the subject, so a message carries the app version and user ID last
    /// written by OnSetting.
    /// </summary>
    void OnContact() => Links.Write(Addresses.SupportLink, subject: textID.Text, body: "Hi, ");

    /// <summary>
    /// One name picks both picture and wording: "music" gives setting_music and ui/setting/music. A
    /// new tile needs both.
    /// </summary>
    static Panel Tile(string name, Widget control) => Kit.Card(name, TileWidth, TileHeight,
        Row(14, Kit.Image($"setting_{name}", 68), Kit.Text(Texts.Get($"ui/setting/{name}")).Set(label => label.MaxWidth = 210))
            .At(Anchors.Left, 20),
        control.At(Anchors.Right, -20));

    /// <summary>
    /// The new position is ignored because the manager's methods take no value. The switch starts
    /// as on until OnSetting sets it.
    /// </summary>
    static Toggle Switch(string name, Action flip) => Kit.Switch(name, isOn: true, _ => flip());

    static TextButton Choice(string name, string key, Action open) => Kit.SmallButton(key, Tone.Info, open, 160).Named(name);

    /// <summary>
    /// The name "policy" yields the text key ui/setting/policy and the node name btn_policy.
    /// </summary>
    static TextButton Minor(string name, Action onClick) =>
        Kit.SmallButton($"ui/setting/{name}", Tone.Plain, onClick, ButtonWidth).Named($"btn_{name}");
}
