using Engine;

/// <summary>
/// The demo's deduction page: a plain panel showing the demo table's page text in the selected language,
/// wrapped as that language is written, again after every change of language.
/// </summary>
public sealed class DemoPage : Component, IDTThinkingElement
{
    public const string PageRow = "page";

    public DTPanel? panel;

    public DemoSolutionChecker? checker;

    public PostcardType ThinkingElementType => PostcardType.StoryPostcard;

    public string ThinkingElementName => "ThinkingElement_Demo";

    protected override void OnFirstRun() => StartSequence(LoadPage());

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
