/*
 * Forwards opened links to the native library; CallSafely logs a NativeException instead of
 * letting it reach the game.
 */
namespace Quorvex.Games.Messaging.DeepLinks;

public sealed class AndroidDeepLinksApi(SdkBridge bridge) : IDeepLinksApi
{
    public void HandleDeepLink(string deepLinkUrl, bool processedByGame)
    {
        QvLog.Log("Android HandleDeepLink:" + deepLinkUrl + " processedByGame:" + (processedByGame ? "True" : "False"));
        NativeCalls.CallSafely(bridge, "handleDeepLink", deepLinkUrl, processedByGame);
    }
}
