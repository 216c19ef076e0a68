using Skyhook.Engine;

namespace Sources;

/// <summary>One level in the levels window, as its template made it: the level's name and stars, and a button per stage.</summary>
public sealed class LevelCard
{
    public SceneObject Root { get; init; } = null!;

    /// <summary>"Level 3".</summary>
    public Text TxtTitle { get; init; } = null!;

    /// <summary>"★ 5/9": the level's stars out of the most it can have.</summary>
    public Text TxtStars { get; init; } = null!;

    /// <summary>One per stage, in order: replays a reached stage.</summary>
    public Button[] Stages { get; init; } = [];

    /// <summary>The stars under each stage's number.</summary>
    public Text[] StageStars { get; init; } = [];
}
