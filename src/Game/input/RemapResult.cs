/// <summary>What became of a key or button the player chose for a function.</summary>
public enum RemapResult
{
    /// <summary>The function has it now.</summary>
    Assigned,

    /// <summary>The function has it now, and the function that had it took the function's old one.</summary>
    Swapped,

    /// <summary>The function had it already.</summary>
    Unchanged,

    /// <summary>Refused: moving the focus, pressing, undoing or the window need it (or the device has no such control).</summary>
    Reserved,
}
