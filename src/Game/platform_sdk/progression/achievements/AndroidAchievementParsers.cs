/*
 * Turns native achievement answers into Achievement records and logs what was read.
 * ParseAchievements hands ParseAchievement to the list reader, so list elements follow the same
 * rules as a single achievement.
 */
using Engine;

namespace Quorvex.Games.Progression.Achievements;

public static class AndroidAchievementParsers
{
    public static Achievement? ParseAchievement(object? data)
    {
        // Null and any other kind of object give null here, not a NativeParseException.
        if (data is not NativeObject native)
        {
            return null;
        }

        string name = NativeFields.String(native, "name") ?? string.Empty;
        bool isLocked = NativeFields.Bool(native, "isLocked");
        QvLog.Log("ToAchievementEntry name: " + name + ", isLocked: " + (isLocked ? "True" : "False"));
        return new Achievement(name, isLocked);
    }

    public static IReadOnlyList<Achievement> ParseAchievements(object? data)
    {
        var achievements = NativeFields.List(data as NativeObject, ParseAchievement);
        QvLog.Log("ToAchievementsResult achievements: " + string.Join(", ", achievements));
        return achievements;
    }
}
