namespace Dunmere.Ui;

/// <summary>Asks for the popup of a name. What the callback means is up to each popup.</summary>
public class PopupArgs : CustomEventArgs
{
    public string popupName = "";
    public Action? callback;
}

public sealed class PopupControlArgs : PopupArgs
{
    public Action? callbackAuto, callbackManual;
}

public sealed class PopupQuicktapArgs : PopupArgs
{
    public required Chest chest;
}

public sealed class PopupReopenLevelUIArgs : PopupArgs
{
    public string mapName = "";
}

public sealed class PopupUpgradeArgs : PopupArgs
{
    public required UnitObject seletObj;
}
