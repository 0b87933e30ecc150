namespace Quorvex.Games.Messaging.DeepLinks;

/// <summary>Deep links without the native SDK: only logged.</summary>
public sealed class NoOpDeepLinksApi : IDeepLinksApi
{
    public void HandleDeepLink(string deepLinkUrl, bool processedByGame) => QvLog.Log("HandleDeepLink: " + deepLinkUrl);
}
