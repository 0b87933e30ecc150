/// <summary>Which of its page's moments counts towards a tutorial pop-up's showing.</summary>
public enum ShowOnEvent
{
    OnPanelOpen = 0,
    OnPanelIncorrect = 1,
}
