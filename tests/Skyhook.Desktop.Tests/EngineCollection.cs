namespace Skyhook.Desktop.Tests;

/// <summary>
/// Every test here touches engine statics or the one window a process may have, so none run in parallel.
/// </summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection : ICollectionFixture<WindowFixture>;
