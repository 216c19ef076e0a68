namespace Sources.UI;

/// <summary>A window that answers the back key itself.</summary>
public interface IReactive
{
    /// <summary>True when the window has closed itself and is to be dropped from the window stack.</summary>
    bool Back();
}
