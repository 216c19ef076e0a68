namespace Skyhook.Game.Tests;

/// <summary>Tests that touch the game's process-wide state (the bus, the hub) run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection;
