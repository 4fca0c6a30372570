/*
 * Test components that write their hook calls as "label.Hook" into a log that several objects can
 * share, so that one list shows the order across them. Hooks that run before Log is set leave no
 * entry, while Update is only counted.
 */
using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.Core;

/// <summary>Records hook calls of test components in one shared list.</summary>
internal sealed class HookLog
{
    public List<string> Calls { get; } = new();
}

internal class Probe : Behaviour
{
    public HookLog? Log;
    public string Label = "";
    public int Updates;

    protected internal override void Awake() => Log?.Calls.Add(Label + ".Awake");
    protected internal override void OnEnable() => Log?.Calls.Add(Label + ".OnEnable");
    protected internal override void OnDisable() => Log?.Calls.Add(Label + ".OnDisable");
    protected internal override void Start() => Log?.Calls.Add(Label + ".Start");
    protected internal override void Update() => Updates++;
    protected internal override void OnDestroy() => Log?.Calls.Add(Label + ".OnDestroy");
    protected internal override void OnApplicationPause(bool paused) => Log?.Calls.Add(Label + ".Pause" + paused);
    protected internal override void OnApplicationQuit() => Log?.Calls.Add(Label + ".Quit");
}

/// <summary>
/// Lower values run first: this one comes before a plain Probe, and LateProbe with 50 comes after
/// it.
/// </summary>
[ExecutionOrder(-100)]
internal sealed class EarlyProbe : Probe
{
}

[ExecutionOrder(50)]
internal sealed class LateProbe : Probe
{
}
