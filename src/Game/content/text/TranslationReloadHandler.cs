using Engine;

/// <summary>A handler run when the locale changes, for as long as the object that asked for it exists.</summary>
public sealed record TranslationReloadHandler(Action Handler, object? Requester)
{
    public bool RequesterExists => Exists(Requester);

    /// <summary>False once the requesting scene object or component has been destroyed; other requesters always exist.</summary>
    public static bool Exists(object? requester) => requester is not EngineObject engineObject || EngineObject.IsAlive(engineObject);
}
