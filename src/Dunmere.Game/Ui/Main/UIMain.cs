namespace Dunmere.Ui;

/// <summary>The main screen: the four bars around the map. They stay out of sight until first shown.</summary>
public sealed class UIMain : Singleton<UIMain>
{
    public UITop uiTop = null!;
    public UIBottom uiBottom = null!;
    public UIRight uiRight = null!;
    public UILeft uiQuest = null!;

    public bool Interactable { get => ((Widget)Node).Interactable; set => ((Widget)Node).Interactable = value; }

    /// <summary>Builds the bars, which needs the texts and the save.</summary>
    public void Init()
    {
        EventManager.StartListening(EventName.OnAction, OnAction);
        uiTop = Bar<UITop>("top");
        uiBottom = Bar<UIBottom>("bottom");
        uiRight = Bar<UIRight>("right");
        uiQuest = Bar<UILeft>("left");
        Hide();
    }

    public void Show()
    {
        DeselectQuest();
        uiQuest.Show();
    }

    public void Hide()
    {
        OnSelectQuest();
        uiQuest.Hide();
    }

    /// <summary>Leaves only the left bar, which holds the quest panels.</summary>
    public void OnSelectQuest()
    {
        uiTop.Hide();
        uiBottom.Hide();
        uiRight.Hide();
    }

    public void DeselectQuest()
    {
        uiTop.Show();
        uiBottom.Show();
        uiRight.Show();
    }

    T Bar<T>(string name) where T : Component, new() => Node.AddChild(new Widget(name).Stretch()).Add<T>();

    void OnAction(EventArgs e)
    {
        if (e.action is ActionType.OpenMap or ActionType.ExitMap) Node.Alpha = e.action == ActionType.OpenMap ? 1 : 0;
    }
}
