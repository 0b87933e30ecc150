/// <summary>A pop-up over the screen that Back closes before anything behind it (a help or controls pop-up, a menu's pop-up).</summary>
public interface IClosesOnBack
{
    /// <summary>Whether it is on screen now.</summary>
    bool IsOpenForBack { get; }

    /// <summary>Closes it as its own close or cancel button does.</summary>
    void CloseOnBack();
}
