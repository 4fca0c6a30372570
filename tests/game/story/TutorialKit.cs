using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;

namespace Brindlewick.Game.Tests.story;

/// <summary>Drives the tutorial director of the real hub screens by clicks.</summary>
internal static class TutorialKit
{
    public static Tutorial_Manager Director =>
        GameObject.FindWithTag("Tutorial_Manager")!.GetComponent<Tutorial_Manager>()!;

    /// <summary>The menu bar of the hub screens.</summary>
    public static UI_MenuBtn_Mangaer Menu => app_frame.menu.MenuKit.Menu;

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

    /// <summary>
    /// Asserts the overlay covers the control exactly and the arrow points at the control from close by, on the
    /// screen, without lying over a text of the screen (a title or a label beside the control) anywhere in its bob.
    /// </summary>
    public static void Over(GameObject overlay, GameObject control)
    {
        var o = overlay.RectTransform!.WorldBounds;
        var c = control.RectTransform!.WorldBounds;
        Assert.True(Near(o.X, c.X) && Near(o.Y, c.Y) && Near(o.Width, c.Width) && Near(o.Height, c.Height),
            $"overlay {overlay.Name} at {o.X},{o.Y} {o.Width}x{o.Height}; control {control.Name} at {c.X},{c.Y} {c.Width}x{c.Height}");

        // The bob moves the arrow 15 units either way along itself; it reaches the control and stays on the screen.
        var arrow = Director._mark_obj!.Transform.Find("Yaji")!.GameObject.RectTransform!.WorldBounds;
        var reach = new Rect(arrow.X - 15, arrow.Y - 15, arrow.Width + 30, arrow.Height + 30);
        float gapX = MathF.Max(0, MathF.Max(c.X - arrow.XMax, arrow.X - c.XMax)), gapY = MathF.Max(0, MathF.Max(c.Y - arrow.YMax, arrow.Y - c.YMax));
        Assert.True(gapX <= 30 && gapY <= 30, $"the arrow at {arrow.X:0},{arrow.Y:0} {arrow.Width:0}x{arrow.Height:0} is not at {control.Name} ({c.X:0},{c.Y:0} {c.Width:0}x{c.Height:0})");
        Assert.True(reach.X >= 0 && reach.XMax <= 640 && reach.Y >= 0 && reach.YMax <= 1136, $"the arrow of {overlay.Name} runs off the screen ({reach.X:0},{reach.Y:0} {reach.Width:0}x{reach.Height:0})");
        var engine = GameEngine.Require();
        foreach (var go in engine.AllObjects)
        {
            if (!go.ActiveInHierarchy || go.GetComponent<Text>() is not { Enabled: true } t || t.Value.Trim().Length == 0) continue;
            if (Within(go, control) || Within(go, Director.GameObject) || go.RectTransform is null) continue;
            var ink = Ink(t, engine.Services.TextMeasurer);
            float ox = MathF.Min(ink.XMax, reach.XMax) - MathF.Max(ink.X, reach.X);
            float oy = MathF.Min(ink.YMax, reach.YMax) - MathF.Max(ink.Y, reach.Y);
            Assert.False(ox > 2 && oy > 2 && !Hidden(go), $"the arrow of {overlay.Name} lies over the text {go.Name} (\"{t.Value}\")");
        }
    }

    // The part of a text's box its lines fill, as laid out by its alignment.
    private static Rect Ink(Text t, ITextMeasurer m)
    {
        var box = t.GameObject.RectTransform!.WorldBounds;
        var size = t.GameObject.RectTransform.Size;
        float k = size.X > 0 ? box.Width / size.X : 1;
        float w = 0;
        for (int i = 0; i < t.LineCount; i++) w = MathF.Max(w, m.Measure(t.GetLine(i), Text.CurrentFace, t.ResolvedFontSize));
        float h = t.LineCount * m.LineHeight(Text.CurrentFace, t.ResolvedFontSize);
        w = MathF.Min(w * k, box.Width);
        h = MathF.Min(h * k, box.Height);
        int a = (int)t.Alignment;
        float x = (a % 3) switch { 0 => box.X, 1 => box.X + (box.Width - w) / 2, _ => box.XMax - w };
        float y = (a / 3) switch { 0 => box.YMax - h, 1 => box.Y + (box.Height - h) / 2, _ => box.Y };
        return new Rect(x, y, w, h);
    }

    // A text under the dimmed overlay's panel (a screen behind the one shown) is not seen.
    private static bool Hidden(GameObject go)
    {
        for (var p = go.Transform; p is not null; p = p.Parent)
            if (p.GameObject.GetComponent<CanvasGroup>() is { Alpha: <= 0f }) return true;
        return false;
    }

    private static bool Within(GameObject go, GameObject root)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t == root.Transform) return true;
        return false;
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
