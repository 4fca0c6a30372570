namespace Brindlewick.Engine;

public sealed partial class GameEngine
{
    // ---- the step ----

    /// <summary>Runs one fixed 1/60 s logic step.</summary>
    public void Step()
    {
        _current = this;
        if (_quitting) return;
        float real = Time.FixedStep;
        float scaled = real * Timing.TimeScale;
        Timing.UnscaledDeltaTime = real;
        Timing.DeltaTime = scaled;
        Timing.TimeSinceStart += scaled;
        Timing.UnscaledTime += real;
        Timing.TimeSinceLevelLoad += scaled;

        RunStarts();
        World.PhysicsStep();
        Input.Dispatch();
        RunStarts();

        for (int i = 0; i < _updaters.Count; i++)
        {
            var b = _updaters[i];
            if (!b._started || !b.Enabled || b.IsRemoved || !b.GameObject.ActiveInHierarchy) continue;
            try
            {
                b.Update();
            }
            catch (Exception e)
            {
                Log.Error($"{b.GetType().Name}.Update on \"{b.Name}\" threw: {e}");
            }
        }

        Timers.Update(scaled);
        Routines.Update(scaled, real);
        Tweens.Update(scaled, real);
        UpdateDelayedDestroys(scaled);

        for (int i = 0; i < _lateUpdaters.Count; i++)
        {
            var b = _lateUpdaters[i];
            if (!b._started || !b.Enabled || b.IsRemoved || !b.GameObject.ActiveInHierarchy) continue;
            try
            {
                b.LateUpdate();
            }
            catch (Exception e)
            {
                Log.Error($"{b.GetType().Name}.LateUpdate on \"{b.Name}\" threw: {e}");
            }
        }

        World.AnimateStep(scaled);
        Audio.Update();
        Routines.EndOfFrame();
        FlushDestroys();
        Scenes.ProcessPendingLoad();
        FlushDestroys();
        Input.EndStep();
        Timing.FrameCount++;
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        _startBatch.Clear();
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        // Priority first, then creation order.
        _startBatch.Sort(static (a, b) => a._order != b._order ? a._order.CompareTo(b._order) : a._sequence.CompareTo(b._sequence));
        foreach (var b in _startBatch)
        {
            b._startQueued = false;
            if (b._started || b.IsRemoved) continue;
            if (!b.Enabled || !b.GameObject.ActiveInHierarchy) continue;
            // An object destroyed before its first frame never gets one, nor do the children going with it.
            if (DestroyPendingUp(b.GameObject)) continue;
            b._started = true;
            Guard(b, "Start", static x => x.Start());
        }
        _startBatch.Clear();
    }

    private static bool DestroyPendingUp(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.IsDestroyPending) return true;
        return false;
    }

    private void UpdateDelayedDestroys(float scaled)
    {
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, remaining) = _delayedDestroys[i];
            remaining -= scaled;
            if (remaining <= 0 || obj.IsDestroyed)
            {
                _delayedDestroys.RemoveAt(i);
                if (!obj.IsDestroyed) Destroy(obj);
            }
            else _delayedDestroys[i] = (obj, remaining);
        }
    }

    /// <summary>Raises the pause hook (minimised: true; restored: false).</summary>
    public void SetPaused(bool paused)
    {
        _current = this;
        Paused = paused;
        foreach (var b in LifecycleInOrder())
        {
            if (b.IsRemoved || !b.GameObject.ActiveInHierarchy) continue;
            Guard(b, "OnApplicationPause", paused ? static x => x.OnApplicationPause(true) : static x => x.OnApplicationPause(false));
        }
    }

    /// <summary>Raises the quit hook once; the host exits after it.</summary>
    public void RaiseQuit()
    {
        _current = this;
        if (_quitting) return;
        _quitting = true;
        foreach (var b in LifecycleInOrder())
        {
            if (b.IsRemoved || !b.GameObject.ActiveInHierarchy) continue;
            Guard(b, "OnApplicationQuit", static x => x.OnApplicationQuit());
        }
    }

    // Pause and quit follow the same priority as first frames, so a component can rely on running
    // before another's save (lower first, then creation order).
    private Behaviour[] LifecycleInOrder()
    {
        var arr = _lifecycle.ToArray();
        Array.Sort(arr, static (a, b) => a._order != b._order ? a._order.CompareTo(b._order) : a._sequence.CompareTo(b._sequence));
        return arr;
    }

    /// <summary>The game asks to quit; the host closes as if the window were closed.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Draws the world cameras, then the screen canvases, into the renderer.</summary>
    public void Render(IRenderer renderer)
    {
        _current = this;
        renderer.Begin();
        World.Render(renderer);
        Ui.Render(renderer);
        renderer.End();
    }
}
