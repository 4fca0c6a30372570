using System.Numerics;
using Brindlewick.Desktop.Rendering;
using Brindlewick.Engine;
using Brindlewick.Game;
using Brindlewick.Engine.Testing;
using EngineText = Brindlewick.Engine.Text;

namespace Brindlewick.Desktop.Tests;

/// <summary>
/// Every text of every screen in the three languages, measured with the real fonts: nothing is cut, a
/// caption keeps clear of its button's, plate's or panel's rounded ends, and no text runs under a button.
/// </summary>
[Collection(LogCollection.Name)]
public class TextFitTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    // A sliced picture's rounded ends are as wide as its side border, at most half its height; text keeps out
    // of this much of them, so it never runs into the curve of a button, plate or panel.
    private const float RoundedEndShare = 0.5f;
    private const float Slack = 1f;

    [Theory]
    [InlineData("ja-JP")]
    [InlineData("en-US")]
    [InlineData("zh-TW")]
    public void Every_text_fits_its_button_plate_and_panel(string language)
    {
        using var fonts = FontLibrary.Load(Path.Combine(Assets, "Resources", "Font"));
        Assert.True(fonts.HasFonts);
        var face = EngineText.CurrentFace;
        var misfits = new List<string>();
        try
        {
            GameAssembly.Register();
            GameStatics.ResetAll();
            var services = new EngineServices
            {
                Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
                Random = new SystemRandomSource(7),
                System = new SystemInfo(language, Path.Combine(Path.GetTempPath(), $"brindlewick-fit-tests-{Environment.ProcessId}")),
                Store = new MemoryKeyValueStore(),
                Log = new RecordingLogSink(),
                Audio = new RecordingAudioBackend(),
                TextMeasurer = fonts,
                SceneCatalog = new SceneCatalog(Path.Combine(Assets, "scenes")),
                Resources = new ResourceLibrary(Path.Combine(Assets, "Resources")),
            };
            var host = new HeadlessHost(services);
            GameRandom.Source = services.Random;

            host.Engine.SplashShowing = true;
            host.LoadScene(GameAssembly.StartScene);
            Assert.True(host.StepUntil(() => DateManager.LoadCheck, 120));
            host.Step(30);
            Check(host, fonts, "start screen", misfits);

            foreach (int t in new[] { Tyuto_Index.Tyuto_Shop_Start, Tyuto_Index.Tyuto_Map_Open, Tyuto_Index.Tyuto_Map_Start, Tyuto_Index.Tyuto_Opening })
                DateManager.Tyuto_Chk[t] = 1;
            host.Engine.SplashShowing = false;
            foreach (var scene in new[] { "Opening", "Shop", "Kitchen", "Map", "Other" })
            {
                host.LoadScene(scene);
                host.Step(120);
                Check(host, fonts, scene, misfits);
            }

            // The kitchen's panels, each opened by its button on a fresh kitchen.
            host.LoadScene("Kitchen");
            host.Step(60);
            var kitchenButtons = host.Engine.AllObjects
                .Where(o => o.ActiveInHierarchy && o.GetComponent<Button>() is not null && o.Transform.Parent?.GameObject.Name == "Canvas_KitchenUI")
                .Select(o => o.Name).ToList();
            foreach (var name in kitchenButtons)
            {
                host.LoadScene("Kitchen");
                host.Step(60);
                host.Click(name);
                host.Step(60);
                Check(host, fonts, $"Kitchen after {name}", misfits);
            }
            foreach (var scene in new[] { "Cooking_1Menbo", "Cooking_2Mazeru", "Cooking_3Awadate" })
            {
                if (!services.SceneCatalog.Contains(scene)) continue;
                host.LoadScene(scene);
                host.Step(120);
                Check(host, fonts, scene, misfits);
            }
            host.LoadScene("Other");
            host.Step(120);

            // The panels of the kept interface root, over the settings screen.
            var ticket = GameObject.FindWithTag("MessageTicket_Mangaer")?.GetComponent<MessageTicket_Mangaer>();
            Assert.NotNull(ticket);
            ticket!.Syoki_Set(1);
            host.Step(2);
            Check(host, fonts, "ticket offer", misfits);
            ticket.Btn_Exit();
            host.Step(2);

            var review = GameObject.FindWithTag("Review_Manager")?.GetComponent<Review_Manager>();
            Assert.NotNull(review);
            review!.Review_Set();
            host.Step(2);
            Check(host, fonts, "review panel", misfits);
            review.Btn_NG();
            host.Step(2);
            review.Message_Set();
            host.Step(2);
            Check(host, fonts, "review question", misfits);
            foreach (var box in GameObject.FindGameObjectsWithTag("MessageWindow_Mangaer")) box.GetComponent<MessageWindow_Mangaer>()?.Massage_Btn_Down(0);
            host.Step(2);

            var share = GameObject.Instantiate(SharePanel.PanelPath);
            host.Step(2);
            Check(host, fonts, "share panel", misfits);
            GameObject.Destroy(share);
            host.Step(2);
        }
        finally
        {
            EngineText.CurrentFace = face;
        }
        Assert.True(misfits.Count == 0, $"{language}:\n" + string.Join("\n", misfits));
    }

    private static void Check(HeadlessHost host, ITextMeasurer m, string screen, List<string> misfits)
    {
        var face = EngineText.CurrentFace;
        var buttons = host.Engine.AllObjects.Where(o => o.ActiveInHierarchy && o.RectTransform is not null && o.GetComponent<Selectable>() is not null).ToList();
        foreach (var go in host.Engine.AllObjects)
        {
            if (!go.ActiveInHierarchy || go.GetComponent<EngineText>() is not { Enabled: true } t || go.RectTransform is null) continue;
            string value = t.Value;
            if (value.Trim().Length == 0) continue;
            string what = $"{screen}: \"{NameOf(go)}\" ({value.Replace("\n", "\\n")})";

            int size = t.ResolvedFontSize;
            int lines = t.LineCount;
            int shown = 0;
            float width = 0;
            for (int i = 0; i < lines; i++)
            {
                var line = t.GetLine(i);
                shown += line.Count(c => !char.IsWhiteSpace(c));
                width = MathF.Max(width, m.Measure(line, face, size));
            }
            if (shown < value.Count(c => !char.IsWhiteSpace(c)))
            {
                misfits.Add($"{what}: cut, {lines} line(s) shown at {size} px");
                continue;
            }
            // A button's caption is one line unless it asks for more.
            if (lines > 1 && !value.Contains('\n') && go.GetComponentInParent<Selectable>() is { } owner && owner.GameObject != go)
                misfits.Add($"{what}: a caption of {lines} lines at {size} px");
            float lh = m.LineHeight(face, size);
            float height = lines <= 0 ? 0 : lh + (lines - 1) * lh * t.LineSpacing;

            var rect = go.RectTransform.WorldBounds;
            var local = go.RectTransform.Size;
            float sx = local.X > 0 ? rect.Width / local.X : 1, sy = local.Y > 0 ? rect.Height / local.Y : 1;
            float w = width * sx, h = height * sy;
            int a = (int)t.Alignment;
            float x0 = (a % 3) switch { 0 => rect.X, 1 => rect.X + (rect.Width - w) / 2, _ => rect.XMax - w };
            float y0 = (a / 3) switch { 0 => rect.YMax - h, 1 => rect.Y + (rect.Height - h) / 2, _ => rect.Y };
            // The line box's leading above and below the glyphs is not ink.
            float lead = MathF.Max(0, lh - size) * sy;
            var ink = new Rect(x0, y0 + lead / 2, w, MathF.Max(0, h - lead));

            // The nearest picture behind the text is what it must fit in.
            GameObject? plate = null;
            for (var p = go.Transform.Parent; p is not null; p = p.Parent)
            {
                if (p.GameObject.GetComponent<Image>() is not { Enabled: true } image || p.GameObject.RectTransform is null) continue;
                var box = p.GameObject.RectTransform.WorldBounds;
                var border = image.Sprite is { } s && image.Type is ImageType.Sliced or ImageType.Tiled ? s.Border : Vector4.Zero;
                float half = box.Height / 2;
                float left = box.X + MathF.Min(border.X, half) * RoundedEndShare, right = box.XMax - MathF.Min(border.Z, half) * RoundedEndShare;
                if (ink.X < left - Slack || ink.XMax > right + Slack || ink.Y < box.Y - Slack || ink.YMax > box.YMax + Slack)
                    misfits.Add($"{what}: {ink.Width:0} x {ink.Height:0} at {size} px leaves \"{p.GameObject.Name}\" " +
                                $"(room {right - left:0} x {box.Height:0} between its rounded ends)");
                plate = p.GameObject;
                break;
            }

            // No text runs under or over a button it is not part of (a backdrop that covers everything aside).
            var layer = LayerOf(go);
            foreach (var b in buttons)
            {
                if (IsWithin(go, b) || IsWithin(b, go) || LayerOf(b) != layer) continue;
                var br = b.RectTransform!.WorldBounds;
                if (br.Width >= 600 && br.Height >= 1000) continue;
                float ox = MathF.Min(ink.XMax, br.XMax) - MathF.Max(ink.X, br.X);
                float oy = MathF.Min(ink.YMax, br.YMax) - MathF.Max(ink.Y, br.Y);
                if (ox > 2 && oy > 2) misfits.Add($"{what}: runs {ox:0} px into the button \"{NameOf(b)}\"");
                // Nor does its plate slip under a button beside it.
                if (plate is null || plate.GetComponent<Selectable>() is not null || IsWithin(b, plate) || IsWithin(plate, b)) continue;
                var pr = plate.RectTransform!.WorldBounds;
                ox = MathF.Min(pr.XMax, br.XMax) - MathF.Max(pr.X, br.X);
                oy = MathF.Min(pr.YMax, br.YMax) - MathF.Max(pr.Y, br.Y);
                if (ox > 2 && oy > 2) misfits.Add($"{what}: its plate \"{plate.Name}\" runs {ox:0} px under the button \"{NameOf(b)}\"");
            }
        }
    }

    // The canvas a thing is drawn in: the nearest canvas that sorts on its own (or the root one).
    private static GameObject? LayerOf(GameObject go)
    {
        GameObject? found = null;
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not { } c) continue;
            found = t.GameObject;
            if (c.OverrideSorting) break;
        }
        return found;
    }

    private static bool IsWithin(GameObject go, GameObject root)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t == root.Transform) return true;
        return false;
    }

    private static string NameOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t is not null && names.Count < 4; t = t.Parent) names.Insert(0, t.GameObject.Name);
        return string.Join("/", names);
    }
}
