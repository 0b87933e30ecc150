/// <summary>What one walkthrough step does; the step's text begins with the action's name in lower case.</summary>
public enum WalkthroughAction
{
    /// <summary>Press a hotspot of the open dialog, or of the room on screen: "press HOTSPOT_ID".</summary>
    Press,

    /// <summary>Tap the first uncollected clue word with this hint key in the open dialog: "tap HINT_KEY".</summary>
    Tap,

    /// <summary>Close the open dialog: "close DIALOG_ID".</summary>
    Close,

    /// <summary>Put a collected clue word into a blank of a deduction page: "place LABEL_ID &lt;- HINT_KEY".</summary>
    Place,

    /// <summary>The end the steps reach: "expect ScenarioComplete".</summary>
    Expect,
}
