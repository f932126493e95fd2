namespace Dunmere.Production;

/// <summary>The stage that a building or workshop site is at: its three materials, and which of them are paid.</summary>
public readonly record struct ConstructionStage(UnitObject Site, int Number, int StageCount, Amount[] Materials, bool[] Paid)
{
    public const int Slots = 3;

    /// <summary>For how long input rests while a finished building is shown off.</summary>
    public const float CelebrationSeconds = 2;

    const float GemsPerCoin = 0.05f;

    /// <summary>What the missing part of a material costs in gems. The window shows this, and the sites charge it.</summary>
    public static int GemPrice(Amount material, int held)
    {
        var missing = material.Count - held;
        return material.Name == Currency.Coin
            ? (int)MathF.Round(missing * GemsPerCoin)
            : missing * GameData.GetItem(material.Name).gemValue;
    }

    public void OpenWindow(string skin, bool acceptsGems, Action<int> onFill)
    {
        UI.Instance.OpenPage("construct");
        EventManager.TriggerEvent(EventName.OpenConstructUI, new EventArgs
        {
            name = Site.unit.name,
            displayName = Site.unit.displayName,
            stringValue = skin,
            boolValue = acceptsGems,
            intValue = Number,
            intValue2 = StageCount,
            stringArray = [.. Materials.Select(material => material.Name)],
            intArray = [.. Materials.Select(material => material.Count)],
            intArray2 = [.. Materials.Select(material => Inventory.Instance.GetItemNum(material.Name))],
            boolArray = Paid,
            functionInt = onFill,
            functionCloseUI = CloseWindow,
        });
    }

    /// <summary>Takes what is held of a material and, without a question, gems for what is missing.</summary>
    public bool PayWithGemsForTheRest(int index)
    {
        var material = Materials[index];
        if (material.TryPay()) return true;

        var held = Inventory.Instance.GetItemNum(material.Name);
        return UserProfileManager.Instance.SpendGem(GemPrice(material, held), "fill", Site.unit.name)
            && (material with { Count = held }).TryPay();
    }

    /// <summary>Ticks a paid material. After the last one the window closes and the flags are clear for the next stage.</summary>
    public void Fill(int index, Action onStageBuilt)
    {
        Paid[index] = true;
        EventManager.TriggerEvent(EventName.FillContructUI, new EventArgs { index = index });
        if (Paid.Take(Materials.Length).Contains(false)) return;

        CloseWindow();
        Array.Clear(Paid);
        Site.PlayEffect("build");
        SoundControl.PlaySFX("sfx_construct");
        onStageBuilt();
    }

    public static void Celebrate(UnitObject finished)
    {
        SoundControl.PlaySFX("sfx_construct_complete");
        finished.PlayEffect("confeti");
        ActingSystem.Instance.StartActing(true, CelebrationSeconds);
    }

    static void CloseWindow() => EventManager.TriggerEvent(EventName.CloseConstructUI);
}
