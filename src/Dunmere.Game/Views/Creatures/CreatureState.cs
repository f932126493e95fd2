namespace Dunmere.Views;

/// <summary>What a creature's view is busy with.</summary>
public enum CreatureState { Idle, Static, Walking, Run, CollectTool, CollectGrab }
