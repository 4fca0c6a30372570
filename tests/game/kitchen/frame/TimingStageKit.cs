using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Game.Tests.kitchen.stages;

namespace Brindlewick.Game.Tests.kitchen.frame;

/// <summary>Plays the timing stages through their buttons, on the real scenes.</summary>
internal static class TimingStageKit
{
    /// <summary>
    /// A saved game entered at a step of the book, the menu bar put away as the planning screens and the
    /// resume do before a run; every tool at the level.
    /// </summary>
    public static HeadlessHost Enter_Timing(int book, int step, int toolLv = 5, Action? before = null)
    {
        var host = DragStageKit.Enter(book, step, toolLv, () =>
        {
            Kitchen_Calls.UI_Hyouji(false);
            before?.Invoke();
            // The stage scene reads the run back from the store.
            Static_Date_Kaihatu.Date_Save();
        });
        return host;
    }

    /// <summary>Runs until the object is showing (active in the hierarchy); false when it never does.</summary>
    public static bool Until_Shown(HeadlessHost host, GameObject? go, int maxFrames = 600) =>
        host.StepUntil(() => go is { IsDestroyed: false, ActiveInHierarchy: true }, maxFrames);

    public static bool Showing(GameObject? go) => go is { IsDestroyed: false, ActiveInHierarchy: true };

    /// <summary>Presses a canvas object and lifts the pointer off at another point, a step apart.</summary>
    public static void Hold(HeadlessHost host, GameObject button, float seconds, Vector2? releaseAt = null)
    {
        var at = host.CenterOf(button);
        host.PointerDown(at);
        host.Step();
        host.StepSeconds(seconds - 1 / 60f);
        if (releaseAt is { } off)
        {
            host.PointerMove(off);
        }
        host.PointerUp(releaseAt ?? at);
        host.Step();
    }

    /// <summary>The penalties and their shakes: seconds until a queued penalty has been added.</summary>
    public const float Penalty_Lands = 0.55f;

    public static int Live_Children(GameObject parent)
    {
        int n = 0;
        for (int i = 0; i < parent.Transform.ChildCount; i++)
            if (!parent.Transform.GetChild(i).GameObject.IsDestroyPending) n++;
        return n;
    }

    /// <summary>How many times the sound was played.</summary>
    public static int Played(HeadlessHost host, string clip) => host.Sound!.Played.Count(p => p.Clip == clip);
}
