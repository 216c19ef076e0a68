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
        new("Night", skyTop: "#04060E", horizon: "#1C2A4A", sun: "#E4ECFF", light: "#B4C4F0", ambient: "#4A5678",
            wall: "#2A3246", darkWall: "#171C2A", window: "#F0C26A", windowGlow: 0.9f, stars: 0.9f, sunSize: 3.5f),
        new("Dawn", skyTop: "#33407A", horizon: "#F2B49C", sun: "#FFD6AE", light: "#FFE0C6", ambient: "#5C5A70",
            wall: "#8C8598", darkWall: "#4C4860", window: "#B596A0", windowGlow: 0.25f, stars: 0.25f),
        new("Morning", skyTop: "#3C86DA", horizon: "#D6E8F6", sun: "#FFFBEA", light: "#FFF8EC", ambient: "#66707E",
            wall: "#B0B6BE", darkWall: "#66707C", window: "#9CC4E4", windowGlow: 0.05f),
        new("Sunset", skyTop: "#3A1E4C", horizon: "#F07A4A", sun: "#FFB466", light: "#FFBE96", ambient: "#5E4658",
            wall: "#7A5A68", darkWall: "#40283E", window: "#D08C5C", windowGlow: 0.35f, sunSize: 9f),
        new("Midnight", skyTop: "#010207", horizon: "#101830", sun: "#F6F0D8", light: "#9AA8D8", ambient: "#3C4462",
            wall: "#1E2234", darkWall: "#0E111C", window: "#E8B860", windowGlow: 1f, stars: 1f, sunSize: 4f),
    ];

    public static LevelPalette ForLevel(int level) => All[((level % All.Length) + All.Length) % All.Length];

    /// <summary>The palette of the level being played (the first before a session exists).</summary>
    public static LevelPalette Current => ForLevel(Game.Session?.CurrentLevelIdx ?? 0);
}
