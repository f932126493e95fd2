namespace Dunmere.Views;

/// <summary>What units call to show a small window at their place on the map. <see cref="UIInfo"/> draws it.</summary>
public sealed class InfoSystem : Singleton<InfoSystem>
{
    public void OnInfoSourceHP(Vector2 worldPosition, bool isShowHP, int hp, int maxHP, bool isAutoMode, Action? callback) =>
        ShowUntilPage(InfoKind.Hp, worldPosition, new EventArgs
        {
            boolValue = isShowHP, intValue = hp, intValue2 = maxHP, boolValue2 = isAutoMode, function = callback,
        });

    public void OnInfoCollect(Vector2 worldPosition, int hp, Action callback) =>
        Show(InfoKind.Collect, worldPosition, new EventArgs { intValue = hp, boolValue = hp <= 0, function = callback });

    public void OnInfoObstacleVine(Vector2 worldPosition, int hp, int maxHP) =>
        ShowUntilPage(InfoKind.ObstacleVine, worldPosition, new EventArgs { intValue = hp, intValue2 = maxHP });

    /// <summary>Offers to spend <paramref name="num"/> of the item <paramref name="target"/> on the unit.</summary>
    public void OnInfoBubbleButton(Vector2 worldPosition, string target, int num, Action callback, bool isShake = false) =>
        ShowUntilPage(InfoKind.BubbleButton, worldPosition, new EventArgs
        {
            stringValue = target,
            intValue = Inventory.Instance.GetItemNum(target),
            intValue2 = num,
            boolValue = isShake,
            function = callback + Close,
        });

    public void OnSpeechBubble(Vector2 worldPosition, string text) =>
        Show(InfoKind.SpeechBubble, worldPosition, new EventArgs { stringValue = text });

    /// <param name="worldPosition">The plant's tip point.</param>
    /// <param name="isWithered">Offers replanting instead of the growth timer.</param>
    /// <param name="productName">The item that grows.</param>
    /// <param name="growReaminSec">Seconds until it is ripe.</param>
    /// <param name="action">Replants.</param>
    /// <param name="callback">Speeds up the growth, with "gem" or "hourgalass".</param>
    public void OnInfoPlant(
        Vector2 worldPosition, bool isWithered, string productName, int growReaminSec,
        Action? action, Action<string>? callback) =>
        ShowUntilPage(InfoKind.Plant, worldPosition, new EventArgs
        {
            boolValue = isWithered,
            stringValue = productName,
            intValue2 = growReaminSec,
            intArray = [Inventory.Instance.GetItemNum("hourglass"), Inventory.Instance.GetItemNum("hourglass_gold")],
            function = action,
            functionString = callback,
        });

    public void OnInfoRelic(Vector2 worldPosition, string targetName, int remainNum, int maxNum, int cooldown) =>
        ShowUntilPage(InfoKind.ItemTimer, worldPosition, new EventArgs
        {
            stringValue = targetName, intValue = remainNum, intValue2 = maxNum, intValue3 = cooldown,
        });

    public void OnInfoSell(Vector2 worldPosition, string targetName, int remainNum, Action action) =>
        ShowUntilPage(InfoKind.ItemSell, worldPosition, new EventArgs
        {
            stringValue = targetName, intValue = remainNum, function = action,
        });

    public void OnInfoBoomTime(Vector2 worldPosition, int time) =>
        ShowUntilPage(InfoKind.BoomTime, worldPosition, new EventArgs { intValue = time });

    public void Close() => EventManager.TriggerEvent(EventName.CloseInfoUI);

    static void Show(string kind, Vector2 worldPosition, EventArgs e)
    {
        e.name = kind;
        e.position = worldPosition;
        EventManager.TriggerEvent(EventName.OnInfoUI, e);
    }

    /// <summary>Shows a window that gives way to the next full page.</summary>
    void ShowUntilPage(string kind, Vector2 worldPosition, EventArgs e)
    {
        Show(kind, worldPosition, e);
        EventManager.TriggerEvent(EventName.HideHintArrowHintUI);
        EventManager.StopListening(EventName.OpenUI, OnPageOpened);
        EventManager.StartListening(EventName.OpenUI, OnPageOpened);
    }

    void OnPageOpened()
    {
        Close();
        EventManager.StopListening(EventName.OpenUI, OnPageOpened);
    }
}
