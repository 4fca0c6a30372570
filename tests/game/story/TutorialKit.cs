using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;

namespace Brindlewick.Game.Tests.story;

/// <summary>Drives the tutorial director of the real hub screens by clicks.</summary>
internal static class TutorialKit
{
    public static Tutorial_Manager Director =>
        GameObject.FindWithTag("Tutorial_Manager")!.GetComponent<Tutorial_Manager>()!;

    /// <summary>The menu bar of the hub screens.</summary>
    public static UI_MenuBtn_Mangaer Menu => app_frame.MenuKit.Menu;

    /// <summary>A game with the opening seen, the given flags set (and setUp run) before the shop builds, in the shop.</summary>
    public static HeadlessHost InShop(int[] done, Action? setUp = null)
    {
        var host = Boot(StoreWithOpeningSeen());
        foreach (int t in done) DateManager.Tyuto_Chk[t] = 1;
        setUp?.Invoke();
        RunUntilShown(host, "Shop");
        return host;
    }

    /// <summary>
    /// Waits for the scene's dialogue player to start a script, taps it through to its close and returns the
    /// text of its first page.
    /// </summary>
    public static string PlayOut(HeadlessHost host)
    {
        var p = Story.Player;
        Assert.True(host.StepUntil(() => p.IsPlaying, 120), "no dialogue started");
        string? first = null;
        for (int i = 0; i < 400 && p.IsPlaying; i++)
        {
            host.Step(4);
            if (p._bood_move) continue;
            first ??= p._text_Serifu!.Value;
            if (host.Engine.Find("Serifu/Canvas_Serifu/Tap_Area") is { } tap) host.Click(tap);
        }
        Assert.False(p.IsPlaying, "the dialogue never closed");
        return first!;
    }

    /// <summary>The first page of script k in the current language.</summary>
    public static string First_Line(int k) => Serifu_Date_Manager.Serifu_Text(Serifu_Date_Manager.Scripts[k].Serifu[0], DateManager.Word);

    /// <summary>Steps until overlay k is the one shown and returns it.</summary>
    public static GameObject Until_Overlay(HeadlessHost host, int k)
    {
        var d = Director;
        Assert.True(host.StepUntil(() => d._siji_gamen_obj!.ActiveSelf && d._btn_obj[k]!.ActiveSelf, 120), $"overlay {k} never showed");
        for (int i = 0; i < d._btn_obj.Length; i++) Assert.Equal(i == k, d._btn_obj[i]!.ActiveSelf);
        return d._btn_obj[k]!;
    }

    /// <summary>Asserts the overlay covers the control exactly and the arrow stands centred 20 units above it.</summary>
    public static void Over(GameObject overlay, GameObject control)
    {
        var o = overlay.RectTransform!.WorldBounds;
        var c = control.RectTransform!.WorldBounds;
        Assert.True(Near(o.X, c.X) && Near(o.Y, c.Y) && Near(o.Width, c.Width) && Near(o.Height, c.Height),
            $"overlay {overlay.Name} at {o.X},{o.Y} {o.Width}x{o.Height}; control {control.Name} at {c.X},{c.Y} {c.Width}x{c.Height}");
        var mark = Director._mark_obj!.Transform.LocalPosition;
        var at = overlay.Transform.LocalPosition;
        Assert.True(Near(mark.X, at.X) && Near(mark.Y, at.Y + overlay.RectTransform.Height / 2 + 20), $"arrow at {mark.X},{mark.Y}");
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.5f;

    /// <summary>An active interface object by its path, for the overlay checks.</summary>
    public static GameObject Control(HeadlessHost host, string path) =>
        host.Engine.Find(path) ?? throw new InvalidOperationException("no active " + path);
}

/// <summary>Stands in for a shop animal: counts its "Move_Set" calls.</summary>
internal sealed class Move_Probe : Behaviour
{
    public int Moves;

    private void Move_Set() => Moves++;
}
