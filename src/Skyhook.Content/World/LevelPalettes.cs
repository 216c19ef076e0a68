using Sources;

namespace Skyhook.Content.World;

/// <summary>One palette per level, in level order; levels past the list reuse it from the start.</summary>
internal static class LevelPalettes
{
    public static readonly LevelPalette[] All =
    [
        new("Noon", skyTop: "#2F6FC4", horizon: "#B4D3EC", sun: "#FFF6D8", light: "#FFF1DC", ambient: "#5C6472",
            wall: "#9AA3AE", darkWall: "#56606E", window: "#8FB4D6", windowGlow: 0.1f),
        new("Dusk", skyTop: "#2B2960", horizon: "#F0A878", sun: "#FFE0A0", light: "#FFD7B0", ambient: "#5E5068",
            wall: "#8A7A8E", darkWall: "#4C4260", window: "#A8786A", windowGlow: 0.3f),
        new("Evening", skyTop: "#0F1D3A", horizon: "#6F93B4", sun: "#EAF4FF", light: "#D8E4FF", ambient: "#4A5670",
            wall: "#4E5C72", darkWall: "#2C3548", window: "#3F7896", windowGlow: 0.45f),
    ];

    public static LevelPalette ForLevel(int level) => All[((level % All.Length) + All.Length) % All.Length];

    /// <summary>The palette of the level being played.</summary>
    public static LevelPalette Current => ForLevel(Stage.PlayedLevelIdx);
}
