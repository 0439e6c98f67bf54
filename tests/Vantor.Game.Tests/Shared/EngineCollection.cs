namespace Vantor.Game.Tests.Menus;

/// <summary>The engine is one static frame loop per process, so the tests that boot it take turns.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection;
