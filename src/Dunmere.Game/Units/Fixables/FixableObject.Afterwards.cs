namespace Dunmere.Units;

// What a click does once the fixable is finished.
public sealed partial class FixableObject
{
    /// <summary>The other look is on: toggled by the player, or for good once the harvest is taken.</summary>
    public bool isChange;

    FixableTriggerType triggerType;
    string actSFX = "";
    string[] collectData = [];

    string? GiftIcon => collectData switch
    {
        _ when isChange => null,
        [] => null,
        [var only] => only.Split('^')[0],
        _ => "pin_chest",
    };

    /// <param name="type">What the click does.</param>
    /// <param name="data">A sound; for a pick-up or a harvest followed by "*" and the items given.</param>
    public void SetTriggerData(FixableTriggerType type, string data)
    {
        var parts = data.Split('*');
        (triggerType, actSFX) = (type, parts[0]);
        if (type is FixableTriggerType.Harvest or FixableTriggerType.Pickup && parts.Length > 1)
            collectData = parts[1].Split('&');
    }

    void UseFinished()
    {
        if (triggerType == FixableTriggerType.Change) Toggle();
        else if (triggerType == FixableTriggerType.Pickup) PickUp();
        else if (triggerType == FixableTriggerType.Harvest && !isChange) Harvest();
    }

    void Toggle()
    {
        isChange = !isChange;
        SetDirty();
        RefreshSkin();
        if (isChange) SoundControl.PlaySFX(actSFX);
    }

    void Harvest()
    {
        Toggle();
        Drop(collectData);
        Puppet.Done();

        // This cuts short the finishing animation of a ruin, at whose end it would have lain down.
        if (fixableType == FixableType.Ruin) LieFlat();
        KillBubble();
    }

    void PickUp()
    {
        Drop(collectData);
        Kill();
        OpenCellsBehind();
        Announce(new EventArgs { action = ActionType.Clear, stringValue = unit.name, intValue = 1 });
        SoundControl.PlaySFX(actSFX);
    }
}
