/// <summary>The screen that shows a scenario's intro texts before its first play.</summary>
public interface ITextIntroScreen
{
    void Show(string scenarioIntro, string chapterIntro);
}
