/*
 * Pins down the engine rules that components rely on: hook order and timing, calls by method name,
 * delayed calls and coroutines, and transform maths. A test first creates a HeadlessHost, then
 * builds objects, which join that host's engine, and advances time with Step or StepSeconds.
 * Results are read from a shared hook log, from lists filled by the components, or from the host's
 * recorded log lines. Creation order matters, because AddComponent on an active object runs Awake
 * and OnEnable before it returns.
 */
using System.Collections;
using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void DestroyedObjectStaysFindableUntilEndOfFrame_AndSecondDestroyIsHarmless()
    {
        var host = new HeadlessHost();
        var log = new HookLog();
        var go = new GameObject("box");
        go.AddTag("Box");
        go.AddComponent<Probe>().Log = log;
        host.Step();

        GameObject.Destroy(go);
        GameObject.Destroy(go);
        // Destroy only queues the object. Until the frame ends it keeps its tag and does not
        // report itself destroyed.
        Assert.Same(go, GameObject.FindWithTag("Box"));
        Assert.False(go.IsDestroyed);

        host.Step();
        Assert.Null(GameObject.FindWithTag("Box"));
        Assert.True(go.IsDestroyed);
        // No label was set, so the entry is just ".OnDestroy". One entry after two Destroy calls
        // shows that the second was not queued as another destruction.
        Assert.Equal(1, log.Calls.Count(c => c == ".OnDestroy"));
    }

    [Fact]
    public void StartOrderFollowsPriorityThenCreation()
    {
        var host = new HeadlessHost();
        var log = new HookLog();
        // The plain probes are created around the early and late ones, so creation order alone
        // would give plain1, late, early, plain2. Only priority with creation order as the
        // tie-break gives the expected array.
        new GameObject("a").AddComponent<Probe>().Set(log, "plain1");
        new GameObject("b").AddComponent<LateProbe>().Set(log, "late");
        new GameObject("c").AddComponent<EarlyProbe>().Set(log, "early");
        new GameObject("d").AddComponent<Probe>().Set(log, "plain2");
        host.Step();
        var starts = log.Calls.Where(c => c.EndsWith(".Start")).ToArray();
        Assert.Equal(new[] { "early.Start", "plain1.Start", "plain2.Start", "late.Start" }, starts);
    }

    [Fact]
    public void PauseAndQuitFollowPriority()
    {
        var host = new HeadlessHost();
        var log = new HookLog();
        new GameObject("a").AddComponent<Probe>().Set(log, "plain");
        new GameObject("b").AddComponent<EarlyProbe>().Set(log, "early");
        host.Step();
        // Dropping the Start entries leaves only what Close raises.
        log.Calls.Clear();
        host.Close();
        // The pause goes round both objects before the first quit hook runs. The "True" is the
        // bool argument turned into text by the probe.
        Assert.Equal(new[] { "early.PauseTrue", "plain.PauseTrue", "early.Quit", "plain.Quit" }, log.Calls);
    }

    [Fact]
    public void DeactivationDisablesChildrenAndStopsTheirUpdates()
    {
        var host = new HeadlessHost();
        var log = new HookLog();
        var parent = new GameObject("parent");
        var child = new GameObject("child", rect: false, parent.Transform);
        var p = child.AddComponent<Probe>().Set(log, "c");
        host.Step();
        parent.SetActive(false);
        int before = p.Updates;
        host.Step(3);
        // Updates is compared with a count taken after the deactivation, so the step that ran
        // earlier does not matter.
        Assert.Equal(before, p.Updates);
        Assert.Contains("c.OnDisable", log.Calls);
        parent.SetActive(true);
        host.Step();
        // The first enable ran inside AddComponent, before the probe had its log.
        Assert.Equal(new[] { "c.Start", "c.OnDisable", "c.OnEnable" }, log.Calls);
    }

    [Fact]
    public void InactiveObjectWakesOnlyWhenActivated()
    {
        var host = new HeadlessHost();
        var log = new HookLog();
        var go = new GameObject("late");
        go.SetActive(false);
        // An object that is inactive when the component is added runs no hook yet, so the log is
        // in place in time to record Awake, unlike on an active object.
        go.AddComponent<Probe>().Set(log, "x");
        host.Step();
        Assert.Empty(log.Calls);
        go.SetActive(true);
        // Both hooks run inside SetActive itself. Start is missing because no step has followed.
        Assert.Equal(new[] { "x.Awake", "x.OnEnable" }, log.Calls);
    }
}

internal static class ProbeExtensions
{
    /// <summary>
    /// Returns the probe under its own type T, so the call can be chained onto AddComponent without
    /// a cast. On an active object Awake and the first OnEnable have already run by then and go
    /// unrecorded.
    /// </summary>
    public static T Set<T>(this T p, HookLog log, string label) where T : Probe
    {
        p.Log = log;
        p.Label = label;
        return p;
    }
}

/// <summary>
/// Target for calls by name. Its methods are private so that a call succeeds only if the engine
/// looks beyond public members.
/// </summary>
internal class Receiver : Behaviour
{
    public List<string> Got = new();
    private void Secret(int n) => Got.Add("Secret" + n);
    private void NoArg() => Got.Add("NoArg");
}

/// <summary>
/// Declares nothing itself: a private method of the base class is not among a derived type's own
/// members, so the lookup has to climb to Receiver to find it.
/// </summary>
internal sealed class DerivedReceiver : Receiver
{
}

internal sealed class Thrower : Behaviour
{
    public int After;
    private void Boom() => throw new InvalidOperationException("boom");

    /// <summary>
    /// The first yield moves the throw to a later resume, so the exception surfaces in the engine's
    /// loop and not in the StartCoroutine call.
    /// </summary>
    public IEnumerator BadRoutine()
    {
        yield return null;
        throw new InvalidOperationException("routine boom");
    }

    protected internal override void Update() => After++;
}

public class CallByNameTests
{
    [Fact]
    public void MessageReachesPrivateAndInheritedMethods_MissingReceiverIsSilent()
    {
        var host = new HeadlessHost();
        var go = new GameObject("r");
        var r = go.AddComponent<DerivedReceiver>();
        go.SendMessage("Secret", 7);
        // The generic form must find the same method as the object form above.
        go.SendMessage<int>("Secret", 8);
        go.SendMessage("NoArg");
        go.SendMessage("NoArg", 5); // an argument to a method without parameters is dropped
        go.SendMessage("Nothing");
        Assert.Equal(new[] { "Secret7", "Secret8", "NoArg", "NoArg" }, r.Got);
        Assert.DoesNotContain(host.LogLines!.Lines, l => l.Level == LogLevel.Error);

        // The same missing method becomes a logged error, not an exception, once a receiver is
        // required.
        go.SendMessage("Nothing", null, requireReceiver: true);
        Assert.Contains(host.LogLines!.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Nothing"));
    }

    [Fact]
    public void DelayedCallAndRoutineFreezeAtTimeScaleZero_RealtimeWaitRuns()
    {
        var host = new HeadlessHost();
        var go = new GameObject("r");
        var r = go.AddComponent<Receiver>();
        var flags = new List<string>();
        r.Invoke("NoArg", 0.5f);
        r.StartCoroutine(Wait(new WaitForSeconds(0.5f), "scaled", flags));
        r.StartCoroutine(Wait(new WaitForSecondsRealtime(0.5f), "real", flags));
        // Scaled time stands still from here while steps still pass. Of the three 0.5 s waits only
        // the realtime one can end within the 2 s run.
        Time.TimeScale = 0;
        host.StepSeconds(2);
        Assert.Empty(r.Got);
        Assert.Equal(new[] { "real" }, flags);
        Time.TimeScale = 1;
        // 0.6 s at scale 1 exceeds the full 0.5 s still owed, as the frozen 2 s counted for
        // nothing.
        host.StepSeconds(0.6f);
        Assert.Equal(new[] { "NoArg" }, r.Got);
        Assert.Equal(new[] { "real", "scaled" }, flags);
    }

    [Fact]
    public void CancelInvokeAndDestroyStopPendingCalls()
    {
        var host = new HeadlessHost();
        var a = new GameObject("a").AddComponent<Receiver>();
        var b = new GameObject("b").AddComponent<Receiver>();
        a.Invoke("NoArg", 0.1f);
        b.Invoke("NoArg", 0.1f);
        a.CancelInvoke("NoArg");
        GameObject.Destroy(b.GameObject);
        // The run goes well past the 0.1 s delay, so a call that survived the cancel or the
        // destroy would show up in Got.
        host.StepSeconds(0.5f);
        Assert.Empty(a.Got);
        Assert.Empty(b.Got);
    }

    [Fact]
    public void ThrowingDelayedCallAndRoutineAreLoggedAndTheLoopGoesOn()
    {
        var host = new HeadlessHost();
        var t = new GameObject("t").AddComponent<Thrower>();
        t.Invoke("Boom", 0.05f);
        t.StartCoroutine(t.BadRoutine());
        host.Step(10);
        // Ten steps ran, and the bound leaves room for one without an Update. A loop halted by
        // either exception would fall short.
        Assert.True(t.After >= 9);
        var errors = host.LogLines!.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        // The log entry has to name the component type, the method and the object, so that a
        // failing call can be traced.
        Assert.Contains(errors, m => m.Contains("Thrower.Boom") && m.Contains("\"t\""));
        Assert.Contains(errors, m => m.Contains("Routine of Thrower") && m.Contains("routine boom"));
    }

    [Fact]
    public void RoutineStopsWithItsObject()
    {
        var host = new HeadlessHost();
        var go = new GameObject("r");
        var r = go.AddComponent<Receiver>();
        var flags = new List<string>();
        var routine = r.StartCoroutine(Wait(new WaitForSeconds(0.2f), "x", flags));
        go.SetActive(false);
        host.StepSeconds(0.5f);
        Assert.Empty(flags);
        // Deactivating the object ends the routine for good: it counts as done although the line
        // after its yield never ran.
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// Adds the flag only once the engine has finished the given wait, so the order of flags is the
    /// order in which waits ended. The parameter is an object so that scaled and realtime waits
    /// share one routine.
    /// </summary>
    private static IEnumerator Wait(object wait, string flag, List<string> into)
    {
        yield return wait;
        into.Add(flag);
    }
}

public class TransformTests
{
    [Fact]
    public void NestedRotationMatchesTheMatrix_AndReparentingKeepsTheWorldPose()
    {
        var host = new HeadlessHost();
        var parent = new GameObject("p");
        // Two different axes make the order of composition visible. With angles turning as in
        // System.Numerics, the child takes Z to (0, -1, 0) and the parent then takes that to (1,
        // 0, 0). The reverse order would end at (0, -1, 0).
        parent.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 90);
        var child = new GameObject("c", rect: false, parent.Transform);
        child.Transform.LocalEulerAngles = new System.Numerics.Vector3(90, 0, 0);
        child.Transform.LocalPosition = new System.Numerics.Vector3(1, 2, 3);

        // TransformNormal leaves out the translation, so the matrix result can be compared with a
        // pure rotation.
        var byMatrix = System.Numerics.Vector3.TransformNormal(System.Numerics.Vector3.UnitZ, child.Transform.LocalToWorld);
        var byRotation = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, child.Transform.Rotation);
        Assert.True(System.Numerics.Vector3.Distance(byMatrix, byRotation) < 1e-4f, $"{byMatrix} vs {byRotation}");

        var pos = child.Transform.Position;
        // Detaching must rewrite the local values. Under the parent's 90 degree turn, local (1, 2,
        // 3) lies at about (-2, 1, 3) in the world, and keeping the local numbers would make the
        // child jump.
        child.Transform.SetParent(null);
        Assert.True(System.Numerics.Vector3.Distance(pos, child.Transform.Position) < 1e-4f);
        var after = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, child.Transform.Rotation);
        Assert.True(System.Numerics.Vector3.Distance(byMatrix, after) < 1e-4f);
        _ = host;
    }
}

public class FlatScaleTests
{
    // Interface objects are often scaled (1, 1, 0); a 3D inverse does not exist for them.
    [Fact]
    public void ZeroDepthScaleStillHitsAndReparents()
    {
        var host = new HeadlessHost();
        var canvas = new GameObject("canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var panel = new GameObject("panel", rect: true, canvas.Transform);
        panel.Transform.LocalScale = new System.Numerics.Vector3(1, 1, 0);
        var rt = panel.RectTransform!;
        rt.SizeDelta = new System.Numerics.Vector2(200, 100);
        rt.AnchoredPosition = new System.Numerics.Vector2(50, 0);
        // The panel sits 50 right of (320, 568) and is 200 wide, so x = 370 is its middle. The
        // next point, x = 520, is 150 away from that, beyond the half width of 100.
        Assert.True(rt.ContainsCanvasPoint(new System.Numerics.Vector2(320 + 50, 568)));
        Assert.False(rt.ContainsCanvasPoint(new System.Numerics.Vector2(320 + 200, 568)));

        var child = new GameObject("child", rect: true, canvas.Transform);
        child.RectTransform!.AnchoredPosition = new System.Numerics.Vector2(10, 20);
        var before = child.Transform.Position;
        child.Transform.SetParent(panel.Transform);
        // Dividing by the zero depth scale could give NaN. The distance check below would fail on
        // NaN too, as comparisons with it are false.
        Assert.False(float.IsNaN(child.RectTransform.AnchoredPosition.X));
        Assert.True(System.Numerics.Vector3.Distance(before, child.Transform.Position) < 1e-3f);
        _ = host;
    }
}
