namespace Quorvex.Games;

/// <summary>The game's entry to the platform services.</summary>
public static class QuorvexGamesSdk
{
    private static readonly Lazy<IQuorvexGamesSdk> LazyInstance =
        new(() => new QuorvexGamesSdkInternal(SdkProvider.GetSdk()), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Created exactly once, by the first access from any thread, over the provider's platform SDK.</summary>
    public static IQuorvexGamesSdk Instance => LazyInstance.Value;
}
