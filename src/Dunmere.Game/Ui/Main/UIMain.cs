namespace Dunmere.Ui;

/// <summary>The main screen: the four bars around the map. They stay out of sight until first shown.</summary>
public sealed class UIMain : Singleton<UIMain>, IBackKeyHandler
{
    public UITop uiTop = null!;
    public UIBottom uiBottom = null!;
    public UIRight uiRight = null!;
    public UILeft uiQuest = null!;

    /// <summary>Stands in for the bars while a booster is armed.</summary>
    public Button cancel = null!;

    public bool Interactable { get => ((Widget)Node).Interactable; set => ((Widget)Node).Interactable = value; }

    /// <summary>Builds the bars, which needs the texts and the save.</summary>
    public void Init()
    {
        EventManager.StartListening(EventName.OnAction, OnAction);
        uiTop = Bar<UITop>("top");
        uiBottom = Bar<UIBottom>("bottom");
        uiRight = Bar<UIRight>("right");
        uiQuest = Bar<UILeft>("left");
        cancel = Node.AddChild(Kit.Button("msg/cancel", Tone.Danger, DeselectBooster).Named("cancel").At(Anchors.Bottom, 0, 48));
        cancel.Active = false;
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

    public void OnSelectBooster()
    {
        Hide();
        cancel.Active = true;
    }

    public void DeselectBooster()
    {
        Show();
        cancel.Active = false;
    }

    public bool OnBackKey()
    {
        if (cancel is not { Active: true }) return false;
        cancel.Clicked.Invoke();
        return true;
    }

    T Bar<T>(string name) where T : Component, new() => Node.AddChild(new Widget(name).Stretch()).Add<T>();

    void OnAction(EventArgs e)
    {
        if (e.action is ActionType.OpenMap or ActionType.ExitMap) Node.Alpha = e.action == ActionType.OpenMap ? 1 : 0;
    }
}
