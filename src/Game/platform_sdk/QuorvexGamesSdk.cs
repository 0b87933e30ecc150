namespace Quorvex.Games;

/// <summary>The game's entry to the platform services.</summary>
public static class QuorvexGamesSdk
{
    /// <summary>Created exactly once, by the first access from any thread, over the provider's platform SDK.</summary>
    public static IQuorvexGamesSdk Instance => SdkProvider.GetFacade();
}
