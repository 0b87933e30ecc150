/// <summary>The scenario's deduction pages, as the scenario controller asks after them.</summary>
public interface IThinkingController
{
    /// <summary>True while at least one page is in a display spot.</summary>
    bool HasFocussedThinkingElement { get; }

    /// <summary>Logs the controller's own validation lines; true when it is complete.</summary>
    bool ValidationTest();
}
