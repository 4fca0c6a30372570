namespace Brindlewick.Engine;

/// <summary>
/// Counts the engine's trips into reflection (type member searches, reflective gets and sets, delegate
/// compiles) on the calling thread. Each is made once per member or method and cached, so a scene
/// loaded again, a template built again or a repeated call by name adds nothing.
/// </summary>
public static class ReflectionUse
{
    [ThreadStatic] private static long _count;

    private static readonly object Gate = new();
    private static Task _background = Task.CompletedTask;

    /// <summary>Trips into reflection made on this thread so far.</summary>
    public static long OnThisThread => _count;

    internal static void Note() => _count++;

    /// <summary>Queues work (a delegate compile) off the main thread, in order; a failure leaves the reflective path.</summary>
    internal static void InBackground(Action work)
    {
        lock (Gate)
            _background = _background.ContinueWith(static (_, w) =>
            {
                try
                {
                    ((Action)w!)();
                }
                catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
                {
                }
            }, work, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Waits until the queued compiles are done (for checks that a load again reaches no reflection).</summary>
    public static void Settle()
    {
        Task t;
        lock (Gate) t = _background;
        t.Wait();
    }
}
