namespace Sources;

/// <summary>The devices a binding can come from; combined to ask about several at once.</summary>
[Flags]
public enum BindingKind
{
    Key = 1,
    Mouse = 2,
    Gamepad = 4,
    Any = Key | Mouse | Gamepad,
}
