namespace Dunmere.Frame;

/// <summary>Quits on two presses of the back key in quick succession, when neither had anything to close.</summary>
public sealed class QuitOnBackKey : Component, IBackKeyHandler
{
    const float ConfirmSeconds = 2;

    double? armedAt;

    public bool IsLastResort => true;

    public bool OnBackKey()
    {
        if (Time.RealNow - armedAt <= ConfirmSeconds)
        {
            Stage.Quit();
            return true;
        }

        armedAt = Time.RealNow;
        if (Game.Instance.IsPlaying) Toast.Show("tip/press_again_to_quit");
        return true;
    }
}
