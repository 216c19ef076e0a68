namespace Skyhook.Engine;

/// <summary>One test on an animator parameter; numbers compare with <see cref="Threshold"/>.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public static AnimatorCondition IsTrue(string parameter) => new(parameter, ConditionMode.If);

    public static AnimatorCondition IsFalse(string parameter) => new(parameter, ConditionMode.IfNot);

    public static AnimatorCondition Triggered(string trigger) => new(trigger, ConditionMode.If);
}
