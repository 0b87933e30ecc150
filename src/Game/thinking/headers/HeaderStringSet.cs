/// <summary>The "General" text keys of one header style, one per header message.</summary>
public sealed record HeaderStringSet(string undiscovered, string emptySlots, string mostWrong, string nearlySolved, string solved)
{
    /// <summary>
    /// These sentences are lookup keys: ThinkingElementHeader passes what KeyOf returns to
    /// TextDef.GetTextAsync, so editing one, even its spelling, asks for a different entry.
    /// </summary>
    public const string TitleMsg_Scroll_EmptySlots = "The scroll is not filled in.";
    public const string TitleMsg_Scroll_MostWrong = "The scroll in not filled in correctly.";
    public const string TitleMsg_Scroll_Solved = "The scroll is filled in correctly.";
    public const string TitleMsg_Identities_Undiscovered = "There are identities to be discovered.";
    public const string TitleMsg_Identities_EmptySlots = "The identities are not filled in.";
    public const string TitleMsg_Identities_MostWrong = "The identities are not filled in correctly.";
    public const string TitleMsg_Identities_Solved = "The identities are filled in correctly.";
    public const string TitleMsg_Slots_Undiscovered = "There is material to be discovered.";
    public const string TitleMsg_Slots_EmptySlots = "There are empty slots.";
    public const string TitleMsg_Slots_MostWrong = "There are incorrectly filled in slots.";
    public const string TitleMsg_Slots_Solved = "Everything is filled in correctly.";
    /// <summary>
    /// Shared by the three styles and tied to nearlySolvedWrongSlots in ThinkingHeaderVerdict: of
    /// 10 blanks, 8 or 9 correct give this message and 7 give MostWrong. A page of two blanks gets
    /// it even with none correct.
    /// </summary>
    public const string TitleMsg_General_NearlySolved = "Two or fewer slots are incorrect.";
    /// <summary>
    /// Belongs to no set: KeyOf returns it for SpecialKnownInfo whatever the style.
    /// </summary>
    public const string TitleMsg_Special_KnownInfo = "KnownInfo";

    /// <summary>
    /// A scroll has no wording of its own for undiscovered material, so the empty-slots key fills
    /// both of the first two places.
    /// </summary>
    public static readonly HeaderStringSet Scroll = new(
        TitleMsg_Scroll_EmptySlots, TitleMsg_Scroll_EmptySlots, TitleMsg_Scroll_MostWrong, TitleMsg_General_NearlySolved, TitleMsg_Scroll_Solved);

    /// <summary>
    /// Arguments go by position and are all strings, so a swapped pair would still compile and show
    /// the wrong sentence.
    /// </summary>
    public static readonly HeaderStringSet Identities = new(
        TitleMsg_Identities_Undiscovered, TitleMsg_Identities_EmptySlots, TitleMsg_Identities_MostWrong, TitleMsg_General_NearlySolved, TitleMsg_Identities_Solved);

    /// <summary>
    /// Also the set a header holds before its OnCreate runs, and its fallback for an undefined
    /// style.
    /// </summary>
    public static readonly HeaderStringSet Slots = new(
        TitleMsg_Slots_Undiscovered, TitleMsg_Slots_EmptySlots, TitleMsg_Slots_MostWrong, TitleMsg_General_NearlySolved, TitleMsg_Slots_Solved);

    /// <summary>The key of a message; null for a value outside <see cref="ThinkingHeaderMessage"/>.</summary>
    public string? KeyOf(ThinkingHeaderMessage message) => message switch
    {
        ThinkingHeaderMessage.Undiscovered => undiscovered,
        ThinkingHeaderMessage.EmptySlots => emptySlots,
        ThinkingHeaderMessage.MostWrong => mostWrong,
        ThinkingHeaderMessage.NearlySolved => nearlySolved,
        ThinkingHeaderMessage.Solved => solved,
        ThinkingHeaderMessage.SpecialKnownInfo => TitleMsg_Special_KnownInfo,
        _ => null,
    };
}
