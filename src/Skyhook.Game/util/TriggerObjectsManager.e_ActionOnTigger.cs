/*
 * Lists three numbered choices; None, being 0, is the enum's default.
 */
namespace Sources;

public partial class TriggerObjectsManager
{
    public enum e_ActionOnTigger
    {
        None = 0,
        DisableObj = 1,
        DisableTrigger = 2,
    }
}
