/// <summary>
/// What a scenario's scene shows beyond its exploration file: where dialog texts lie on their close-ups,
/// frame animations in rooms, strips of time buttons, item slots on deduction pages and quick-travel
/// destinations. Read from the optional scene.yaml of the scenario folder; every part may be left out.
/// Places and sizes are in pixels of the element's picture, x to the right and y down from its top-left corner.
/// </summary>
public sealed class ScenarioLayout
{
    public List<DialogLayout> dialogs = new();
    public List<AnimatorLayout> animators = new();
    public List<TimeStripLayout> timeStrips = new();
    public List<ThinkingPageLayout> thinkingPages = new();
    public List<QuickTravelDestination> quickTravel = new();
}
