/// <summary>The game's sound manager as deduction texts use it; without one, nothing plays.</summary>
public interface IDTSoundManager
{
    /// <summary>Plays one of the manager's named sounds ("buttonClick", ...) once.</summary>
    void PlayNamedSound(string soundName);
}
