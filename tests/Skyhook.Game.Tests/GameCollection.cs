namespace Skyhook.Game.Tests;

/// <summary>Tests that launch the game. Each test runs in an isolated copy of the game, so they run side by side.</summary>
[CollectionDefinition("Game")]
public sealed class GameCollection;
