namespace Brindlewick.Engine.Tests;

/// <summary>Test classes that touch the engine's static state (Prefs, Log.Sink) run one at a time.</summary>
[CollectionDefinition("EngineStatic", DisableParallelization = true)]
public class EngineStaticCollection { }
