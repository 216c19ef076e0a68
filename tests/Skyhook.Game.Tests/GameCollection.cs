// Almost every game test launches the game on the headless host, which owns the process-wide state (the hub, the
// bus, the engine's statics): the whole assembly runs one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Skyhook.Game.Tests;

/// <summary>Tests that touch the game's process-wide state (the bus, the hub) run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class GameCollection;
