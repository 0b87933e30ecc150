using Engine;

/// <summary>
/// The demo's deduction page: a plain panel showing the demo table's page text in the selected language,
/// wrapped as that language is written, again after every change of language. A clue word of the page
/// that the tray already holds shows itself collected, also after a re-flow made it anew.
/// </summary>
public sealed class DemoPage : Component, IDTThinkingElement
{
    public const string PageRow = "page";

    public DTPanel? panel;

    public DemoSolutionChecker? checker;

    public DemoClueRow? clueRow;

    public PostcardType ThinkingElementType => PostcardType.StoryPostcard;

    public string ThinkingElementName => "ThinkingElement_Demo";

    protected override void OnFirstRun() => StartSequence(LoadPage());

    protected override void OnFrame()
    {
        if (panel is null || clueRow is null)
        {
            return;
        }

        foreach (var hint in panel.hintReferences.Where(hint => !hint.isCollected && clueRow.Holds(hint.GetColletHintTextKey())))
        {
            hint.SetCollected(true);
        }
    }

    private IEnumerator<object?> LoadPage()
    {
        yield return new WaitUntil(() => TextDef.IsReady() && GameDataLoader.IsReady());
        DemoClueWords.RegisterTypes(GameDataLoader.data!);
        TextDef.GetTextAsync(DemoClueWords.StringTable, PageRow, ShowPage);
    }

    private void ShowPage(string text)
    {
        if (panel is null)
        {
            return;
        }

        panel.wrappingMode = DTLocalizedPanel.WrappingModeForLocale(Localization.SelectedLocale.Code);
        panel.SetText(text, true);
        checker?.Clear();
    }
}
