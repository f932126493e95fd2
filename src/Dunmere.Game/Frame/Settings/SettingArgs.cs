namespace Dunmere.Frame;

/// <summary>The switches of the settings window.</summary>
public sealed class SettingArgs : UIBaseArgs
{
    public bool isMusic, isSound, isNotification, isHaptic, isAuto;
}
