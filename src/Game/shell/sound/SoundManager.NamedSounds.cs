public sealed partial class SoundManager
{
    /// <summary>
    /// Each named sound is a separate Sound object, and PlayCounted counts overlapping copies per
    /// object, so the cap and the volume split apply to each effect on its own. The field's name is
    /// also the string PlayNamedSound looks up through NamedSounds: renaming a field changes the
    /// accepted string, and a field left out of that list can't be played by name.
    /// </summary>
    public Sound panelToggleArrowClick = new();
    public Sound buttonClick = new();
    public Sound hotspotClick = new();
    public Sound hintCollected = new();
    public Sound roomChange = new();
    public Sound closeDialog = new();
    public Sound solverIncorrect = new();
    public Sound solverAlmostCorrect = new();
    public Sound solverFullyCorrect = new();
    public Sound solverToggle = new();
    public Sound scenarioComplete = new();
    public Sound negativeResult = new();
    /// <summary>
    /// An ordinary named sound, not a fallback: PlayNamedSound answers an unknown name with a
    /// warning and plays nothing.
    /// </summary>
    public Sound missing = new();
    public Sound timeSwitch = new();

    /// <summary>The opening sounds, as authored.</summary>
    public List<Sound> sfx_GameOpening = new();

    /// <summary>Every named sound effect with its name, in the order of the fields.</summary>
    public IEnumerable<(string Name, Sound Sound)> NamedSounds() =>
    [
        (nameof(panelToggleArrowClick), panelToggleArrowClick),
        (nameof(buttonClick), buttonClick),
        (nameof(hotspotClick), hotspotClick),
        (nameof(hintCollected), hintCollected),
        (nameof(roomChange), roomChange),
        (nameof(closeDialog), closeDialog),
        (nameof(solverIncorrect), solverIncorrect),
        (nameof(solverAlmostCorrect), solverAlmostCorrect),
        (nameof(solverFullyCorrect), solverFullyCorrect),
        (nameof(solverToggle), solverToggle),
        (nameof(scenarioComplete), scenarioComplete),
        (nameof(negativeResult), negativeResult),
        (nameof(missing), missing),
        (nameof(timeSwitch), timeSwitch),
    ];
}
