/// <summary>What one walkthrough step does; the step's text begins with the action's name in lower case.</summary>
public enum WalkthroughAction
{
    /// <summary>Press a hotspot of the open dialog, or of the room on screen (a navigation hotspot moves to its room): "press HOTSPOT_ID".</summary>
    Press,

    /// <summary>Tap the first uncollected clue word with this hint key in the open dialog: "tap HINT_KEY".</summary>
    Tap,

    /// <summary>Close the open dialog: "close DIALOG_ID".</summary>
    Close,

    /// <summary>Press the button of the room's time strip that leads to a room: "time ROOM_ID".</summary>
    Time,

    /// <summary>Put a collected clue word into a blank of any deduction page: "place LABEL_ID &lt;- HINT_KEY".</summary>
    Place,

    /// <summary>Drag the word or card of one blank onto another blank of the same page: "swap LABEL_ID &lt;-&gt; LABEL_ID".</summary>
    Swap,

    /// <summary>Spend one mistake check on a filled page: "check PAGE_NAME".</summary>
    Check,

    /// <summary>The end the steps reach: "expect ScenarioComplete".</summary>
    Expect,
}
