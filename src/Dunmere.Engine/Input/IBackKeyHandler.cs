namespace Dunmere.Engine.Input;

/// <summary>A running component that is offered Escape: those on widgets from front to back, then all others.</summary>
public interface IBackKeyHandler
{
    /// <summary>True uses the key up.</summary>
    bool OnBackKey();

    /// <summary>Is offered the key only after every other handler has declined it.</summary>
    bool IsLastResort => false;
}
