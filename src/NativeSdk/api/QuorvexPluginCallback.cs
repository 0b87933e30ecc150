namespace com.quorvex.vandry.api;

/// <summary>The game's listener for the library's event messages (JSON with "eventId" and "eventMsg").</summary>
public interface QuorvexPluginCallback
{
    void onQvEvent(string eventMessage);
}
