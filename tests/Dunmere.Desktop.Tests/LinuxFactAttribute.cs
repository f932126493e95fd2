namespace Dunmere.Desktop.Tests;

/// <summary>A test that needs an X server of its own.</summary>
sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}
