namespace Quorvex.Games.Messaging.DeepLinks;

/// <summary>Tells the platform about the link the app was opened with.</summary>
public interface IDeepLinksApi
{
    void HandleDeepLink(string deepLinkUrl, bool processedByGame);
}
