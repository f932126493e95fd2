namespace Dunmere.Progression;

/// <summary>Runs the seven-day welcome event.</summary>
public sealed class OnboardingSystem : Singleton<OnboardingSystem>
{
    // TODO(onboarding)
    public void Init() { }
    public void Open() => Toast.ComingSoon();
    public void UnlockOnboarding() { }
}
