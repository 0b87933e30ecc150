/*
 * Holds one achievement's name and lock state, neither reassignable after construction.
 */
namespace com.quorvex.vandry.api;

public sealed class AchievementData(string name, bool isLocked)
{
    public readonly string name = name;
    public readonly bool isLocked = isLocked;

    public override string ToString() => name + (isLocked ? " (locked)" : " (unlocked)");
}
