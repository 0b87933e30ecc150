namespace com.quorvex.games.performance.crashreporting;

/// <summary>The game's listener for changes of the crash-report configuration.</summary>
public interface ConfigChangeListener
{
    void onConfigChanged(object config);
}
