using Skyhook.Engine;

namespace Sources;

/// <summary>
/// One action's row on the Controls page: its name, a chip per binding (at most <see cref="InputActions.MaxBindings"/>)
/// and "+" to add one. Chips past the action's bindings are hidden.
/// </summary>
public sealed record BindingRow(InputAction Action, Button[] Chips, Text[] ChipTexts, Button Add);
