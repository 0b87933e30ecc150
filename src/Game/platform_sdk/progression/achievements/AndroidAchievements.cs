/*
 * Forwards achievement calls over the bridge by native method name. Calls that have an answer pass
 * NativeCalls.Start a callback whose parser builds the result, while opening the panel goes
 * through CallSafely and reports nothing to the caller.
 */
using Engine;

namespace Quorvex.Games.Progression.Achievements;

public sealed class AndroidAchievements(SdkBridge bridge) : IAchievementsApi
{
    public Task<QuorvexResult<Achievement>> UnlockAchievement(string achievementName)
    {
        QvLog.Log(" QuorvexAndroidAchievements UnlockAchievement: " + achievementName);
        // A callback completes one call's task, so a new one is made for each call.
        return NativeCalls.Start(bridge, new AndroidUnlockAchievementCallback(), "unlockAchievement", achievementName);
    }

    public Task<QuorvexResult<IReadOnlyList<Achievement>>> GetAchievements()
    {
        QvLog.Log(" QuorvexAndroidAchievements GetAchievements ");
        return NativeCalls.Start(bridge, new AndroidGetAchievementsCallback(), "getAchievements");
    }

    public void ShowAchievementsPanel()
    {
        QvLog.Log(" QuorvexAndroidAchievements ShowAchievementsPanel: ");
        NativeCalls.CallSafely(bridge, "showAchievementsPanel");
    }
}
