/// <summary>
/// The platform's achievements as the settings offer them. Without one the settings show no achievements
/// button.
/// </summary>
public interface IAchievementsPanel
{
    bool HasAchievements();

    void ShowAchievementsPanel();
}
