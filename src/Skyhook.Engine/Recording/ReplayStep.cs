namespace Skyhook.Engine;

/// <summary>
/// One step of a recorded run as it lies in the file: its kind, where its record's body is, where its whole group
/// (the step and the game's reports during it) is, the frames recorded up to and including it, and for a focus or
/// pause step the value delivered.
/// </summary>
internal readonly record struct ReplayStep(RecordKind Kind, int BodyOffset, int BodyLength, int GroupOffset, int GroupLength, int Frame, bool Value);
