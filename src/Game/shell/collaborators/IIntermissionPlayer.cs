/// <summary>
/// The player of story intermissions over the scenario selection. Without one, intro and outro movies are
/// skipped and a scenario press loads its scene at once.
/// </summary>
public interface IIntermissionPlayer
{
    /// <summary>Shows the player and plays the intermission template named <paramref name="template"/>; closing it calls <paramref name="onClose"/>.</summary>
    void ShowAndPlay(string template, Action onClose);

    void Hide();

    bool IsShowing();
}
