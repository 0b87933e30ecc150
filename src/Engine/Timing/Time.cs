namespace Engine;

/// <summary>Static access to the running host's clock; zeros when no host runs.</summary>
public static class Time
{
    private static GameTime? Clock => EngineHost.Current?.Time;

    public static float Delta => Clock?.Delta ?? 0f;

    public static float UnscaledDelta => Clock?.UnscaledDelta ?? 0f;

    public static double Now => Clock?.Now ?? 0;

    public static double UnscaledNow => Clock?.UnscaledNow ?? 0;

    public static int FrameCount => Clock?.FrameCount ?? 0;

    public static float Scale
    {
        get => Clock?.Scale ?? 1f;
        set => EngineHost.RequireCurrent().Time.Scale = value;
    }
}
