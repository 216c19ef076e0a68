namespace Skyhook.Engine;

/// <summary>A named animator parameter; bools and triggers hold 0 or 1.</summary>
internal sealed class AnimatorParameter(string name, AnimatorParameterType type, float value)
{
    public string Name { get; } = name;

    public AnimatorParameterType Type { get; } = type;

    public float Value { get; set; } = value;

    /// <summary>The value it was added with, which <see cref="Animator.Rebind"/> puts back.</summary>
    public float Initial { get; } = value;

    public bool IsSet => Value != 0f;
}
