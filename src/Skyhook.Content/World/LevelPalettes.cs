/*
 * Gives the sky, light and city colours of a level by looking its index up in a fixed table. The
 * table is built once, and lookups hand out its own instances, so levels that share an entry also
 * share its materials. Current reads the played level afresh on each use, so a palette kept by a
 * caller does not follow a later level change.
 */
using Sources;

namespace Skyhook.Content.World;

/// <summary>One palette per level, in level order; levels past the list reuse it from the start.</summary>
internal static class LevelPalettes
{
    /// <summary>
    /// Position is the key: inserting or moving an entry shifts the colours of the levels after it.
    /// Entries that omit stars or sunSize get 0 and 7 degrees.
    /// </summary>
    public static readonly LevelPalette[] All =
    [
        new("Noon", skyTop: "#2F6FC4", horizon: "#B4D3EC", sun: "#FFF6D8", light: "#FFF1DC", ambient: "#5C6472",
            wall: "#9AA3AE", darkWall: "#56606E", window: "#8FB4D6", windowGlow: 0.1f),
        new("Dusk", skyTop: "#2B2960", horizon: "#F0A878", sun: "#FFE0A0", light: "#FFD7B0", ambient: "#5E5068",
            wall: "#8A7A8E", darkWall: "#4C4260", window: "#A8786A", windowGlow: 0.3f),
        new("Evening", skyTop: "#0F1D3A", horizon: "#6F93B4", sun: "#EAF4FF", light: "#D8E4FF", ambient: "#4A5670",
            wall: "#4E5C72", darkWall: "#2C3548", window: "#3F7896", windowGlow: 0.45f),
        new("Night", skyTop: "#04060E", horizon: "#1C2A4A", sun: "#E4ECFF", light: "#B4C4F0", ambient: "#4A5678",
            wall: "#262E42", darkWall: "#141926", window: "#62502E", windowGlow: 0.8f, stars: 1f, sunSize: 3.5f),
        new("Dawn", skyTop: "#33407A", horizon: "#F2B49C", sun: "#FFD6AE", light: "#FFE0C6", ambient: "#5C5A70",
            wall: "#8C8598", darkWall: "#4C4860", window: "#B596A0", windowGlow: 0.25f, stars: 0.25f),
        new("Morning", skyTop: "#3C86DA", horizon: "#C2DAEE", sun: "#FFFBEA", light: "#FFF8EC", ambient: "#66707E",
            wall: "#A2AAB4", darkWall: "#5E6874", window: "#7EA6CA", windowGlow: 0.05f),
        new("Sunset", skyTop: "#3A1E4C", horizon: "#E27452", sun: "#FFB466", light: "#FFBE96", ambient: "#5E4658",
            wall: "#6A4C5C", darkWall: "#3A2438", window: "#8A5042", windowGlow: 0.2f, sunSize: 8f),
        new("Midnight", skyTop: "#010207", horizon: "#0E1630", sun: "#F6F0D8", light: "#9AA8D8", ambient: "#3C4462",
            wall: "#1C2032", darkWall: "#0C0F1A", window: "#35587C", windowGlow: 0.75f, stars: 1f, sunSize: 4f),
    ];

    /// <summary>
    /// The remainder in C# keeps the sign of a negative level, so the length is added and the
    /// remainder taken again: with eight entries, -1 gives -1, then 7 (Midnight), while 8 gives 0
    /// (Noon). The table must not be empty, or this divides by zero.
    /// </summary>
    public static LevelPalette ForLevel(int level) => All[((level % All.Length) + All.Length) % All.Length];

    /// <summary>The palette of the level being played.</summary>
    public static LevelPalette Current => ForLevel(Stage.PlayedLevelIdx);
}
