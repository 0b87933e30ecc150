namespace Quorvex.Games;

/// <summary>The game's entry to the platform services.</summary>
public static class QuorvexGamesSdk
{
    // One per host, like the provider's SDK under it: hosts side by side never drain each other's results.
    private static readonly Engine.FlowSlot<IQuorvexGamesSdk> CurrentSdk = new();

    /// <summary>Created once per host, by the first access, over the provider's platform SDK.</summary>
    public static IQuorvexGamesSdk Instance => CurrentSdk.Value ?? (CurrentSdk.Value = new QuorvexGamesSdkInternal(SdkProvider.GetSdk()));
}
