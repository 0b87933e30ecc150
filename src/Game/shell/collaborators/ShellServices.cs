using Engine;

/// <summary>Finds the collaborators that other parts of the game supply, by what they do, in the loaded scenes.</summary>
public static class ShellServices
{
    /// <summary>The first live implementation of <typeparamref name="T"/>, hidden objects included, or null.</summary>
    public static T? Find<T>()
        where T : class =>
        SceneObject.FindObjectOfType<T>(includeInactive: true);

    /// <summary>The live player profile, or null when the game runs without one (a scene started directly).</summary>
    public static PlayerProfileController? Profile => PlayerProfileController.IsReady() ? PlayerProfileController.Instance : null;
}
