/*
 * Decides whether UiAnimator.Play starts a named state or sets a trigger.
 */
namespace Sources;

public sealed partial class UiAnimator
{
    public enum Type
    {
        Animation = 0,
        Trigger = 1,
    }
}
