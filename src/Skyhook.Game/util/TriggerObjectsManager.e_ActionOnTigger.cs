namespace Sources;

public partial class TriggerObjectsManager
{
    /// <summary>
    /// What an entry does to the trigger object. The game's own name, which scenes and templates use: do not
    /// rename (exempt from the naming rules in .editorconfig).
    /// </summary>
    public enum e_ActionOnTigger
    {
        None = 0,
        DisableObj = 1,
        DisableTrigger = 2,
    }
}
