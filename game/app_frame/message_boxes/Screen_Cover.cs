using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// Whether something is drawn over a panel: a box, the level-up panels, a dialogue, the fader's cover.
/// Panels that close by themselves count their time only while nothing covers them, so they are read.
/// </summary>
public static class Screen_Cover
{
    /// <summary>
    /// True when a press at the middle of <paramref name="panel"/> would go to something other than the
    /// panel: everything the game draws over its screens takes the touches under it.
    /// </summary>
    public static bool Covered(GameObject panel)
    {
        if (panel.RectTransform is not RectTransform rt || !panel.ActiveInHierarchy) return false;
        var hit = panel.Engine.Ui.Raycast(rt.WorldBounds.Center);
        if (hit is null) return false;
        for (var t = hit.Transform; t is not null; t = t.Parent)
            if (t == panel.Transform) return false;
        return true;
    }
}
