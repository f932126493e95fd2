namespace Dunmere.Units;

/// <summary>A unit drawn as a puppet that can wear a skin.</summary>
public interface IPuppetUnit
{
    void SetSkin(string skinName);

    void RefreshStat();
}
