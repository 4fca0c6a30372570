/*
 * Checks how a scene change is covered by a full-canvas image: it rises to opaque over the old
 * scene, the new scene loads, and a second cover clears before "Screen_End" goes out. Each test
 * boots into the shop, asks for a stage through DateManager.ScreenChange, then steps the host
 * frame by frame and reads the fader's own fields. ScreenEndProbe components count the messages,
 * so a lost or repeated one shows up as a wrong number. The interrupted cases cover a second
 * request, a request made from inside a handler, and a scene loaded without the fader.
 */
using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;

namespace Brindlewick.Game.Tests.app_frame.start;

[Collection("GameState")]
public class FaderTests
{
    /// <summary>
    /// The store already has the opening marked as seen, so the start screen leads straight to the
    /// shop and the fader is idle when a test begins.
    /// </summary>
    private static HeadlessHost InShop()
    {
        var host = Boot(StoreWithOpeningSeen());
        RunUntilShown(host, "Shop");
        return host;
    }

    /// <summary>
    /// Reuses a probe already on the object, so that its count carries on instead of being split
    /// between two components.
    /// </summary>
    private static ScreenEndProbe Probe(GameObject obj) => obj.GetComponent<ScreenEndProbe>() ?? obj.AddComponent<ScreenEndProbe>();

    [Fact]
    public void Fade_raises_the_cover_loads_lowers_it_then_sends_one_Screen_End_to_each_active_tagged_object()
    {
        var host = InShop();
        // This object carries both tags and outlives the shop scene, which is why a probe put on
        // it now can still count the message sent in the kitchen.
        var menu = GameObject.FindWithTag("UI_Mangaer")!;
        Assert.True(menu.CompareTag("Screen_Message"));
        var menuProbe = Probe(menu);

        DateManager.ScreenChange(4);
        var cover = Fader._image!;
        Assert.Equal("Image", cover.GameObject.Name);
        Assert.Equal(GameObject.FindWithTag("Canvas"), cover.Transform.Parent!.GameObject);
        Assert.Equal(0f, cover.Color.A);
        Assert.Equal(new Color(Fader._myColor.R, Fader._myColor.G, Fader._myColor.B, 0), cover.Color);
        Assert.Equal(new System.Numerics.Vector2(640, 1136), cover.RectTransform.Size);

        // Up over one second of scaled time.
        host.Step(30);
        Assert.Equal(0.5f, cover.Color.A, 0.02f);
        Time.TimeScale = 0;
        host.Step(30);
        Assert.Equal(0.5f, cover.Color.A, 0.02f);
        Time.TimeScale = 1;
        // The 30 steps at time scale 0 add nothing, so this makes 30 + 29 = 59 counted steps of
        // 60: one short of full, with the shop still active.
        host.Step(29);
        Assert.Equal("Shop", host.Engine.Scenes.ActiveSceneName);
        Assert.Equal(59f / 60f, cover.Color.A, 0.01f);

        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveSceneName == "Kitchen", 3));
        Assert.True(cover.GameObject.IsDestroyed);

        // Down over one second in the new scene's canvas.
        var down = Fader._image!;
        // The way down uses a new object in the new scene's canvas, so the fader's image must be
        // read again after the load; the old reference is destroyed.
        Assert.Equal(FadeInOut.enumType.Out, Fader._type);
        Assert.Equal(GameObject.FindWithTag("Canvas"), down.Transform.Parent!.GameObject);
        Assert.Equal("Kitchen", down.GameObject.SceneName);
        Assert.Equal(1f, down.Color.A);

        var second = new GameObject("Second listener");
        second.AddTag("Screen_Message");
        var secondProbe = Probe(second);
        var hidden = new GameObject("Hidden listener");
        hidden.AddTag("Screen_Message");
        var hiddenProbe = Probe(hidden);
        // The tag alone is not enough to receive the message: this object is inactive when the
        // fade ends, and its count must stay 0.
        hidden.SetActive(false);

        host.Step(30);
        Assert.Equal(0.5f, down.Color.A, 0.02f);
        // The menu was there for the whole fade, yet it hears nothing until the cover is gone.
        Assert.Equal(0, menuProbe.Count);
        Assert.True(host.StepUntil(() => !Fader._move, 35));

        Assert.Equal(1, menuProbe.Count);
        Assert.Equal(1, secondProbe.Count);
        Assert.Equal(0, hiddenProbe.Count);
        host.Step();
        Assert.True(down.GameObject.IsDestroyed);

        host.StepSeconds(2);
        // Two more seconds would expose a message that is sent again on later frames.
        Assert.Equal(1, menuProbe.Count);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void A_new_fade_requested_during_a_fade_out_cancels_its_Screen_End()
    {
        var host = InShop();
        var probe = Probe(GameObject.FindWithTag("Screen_Message")!);

        DateManager.ScreenChange(4);
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveSceneName == "Kitchen", 70));
        host.Step(20);

        // Asked again half-way down: a new cover rises from 0 and the first fade-out never ends.
        DateManager.ScreenChange(6);
        Assert.Equal(0f, Fader._image!.Color.A);
        RunUntilShown(host, "Map");
        // One message, from the map's fade. A count of 2 would mean that the kitchen's cancelled
        // fade had also reported its end.
        Assert.Equal(1, probe.Count);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void A_cover_that_just_reaches_full_or_none_holds_one_more_frame()
    {
        var host = InShop();
        var probe = Probe(GameObject.FindWithTag("Screen_Message")!);
        // Two steps per direction: the ratio lands on exactly 1, then exactly 0.
        Fader._fadetime = 2 * Time.FixedStep;

        DateManager.ScreenChange(4);
        host.Step(2);
        Assert.Equal(1f, Fader._image!.Color.A);
        Assert.Equal("Shop", host.Engine.Scenes.ActiveSceneName);
        // An opaque cover does not start the load in the same frame: no scene is even pending
        // until the next step, so the full cover is held for a frame.
        Assert.Null(host.Engine.Scenes.PendingScene);
        host.Step();
        Assert.Equal("Kitchen", host.Engine.Scenes.ActiveSceneName);

        host.Step(2);
        Assert.Equal(0f, Fader._image!.Color.A);
        // The same holds at the bottom: alpha is 0, but the fade still counts as moving and no
        // message is out until one step later.
        Assert.True(Fader._move);
        Assert.Equal(0, probe.Count);
        host.Step();
        Assert.False(Fader._move);
        Assert.Equal(1, probe.Count);
    }

    [Fact]
    public void A_fade_asked_for_by_a_Screen_End_handler_reaches_its_scene()
    {
        var host = InShop();
        DateManager.ScreenChange(4);
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveSceneName == "Kitchen", 70));
        var asker = new GameObject("Asker");
        asker.AddTag("Screen_Message");
        // Stage 6 is the map. The request arrives while the kitchen's fade is still sending its
        // messages, so finishing that fade must not wipe out the state of the new one.
        asker.AddComponent<FadeOnScreenEnd>().Stage = 6;

        RunUntilShown(host, "Map");
        Assert.Null(Fader._imageObj);
        Assert.Empty(Errors(host));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_loaded_directly_during_a_fade_ends_the_fade_cleanly(bool duringFadeIn)
    {
        // The fade heads for the map. Twenty steps in, the cover is either still rising in the
        // shop or, after the load, already falling in the map.
        var host = InShop();
        var probe = Probe(GameObject.FindWithTag("Screen_Message")!);

        DateManager.ScreenChange(6);
        if (duringFadeIn)
        {
            host.Step(20);
        }
        else
        {
            Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveSceneName == "Map", 70));
            host.Step(20);
        }
        var cover = Fader._imageObj!;

        // Quitting a cooking stage loads the kitchen at once, without the fader.
        host.Engine.Scenes.LoadScene("Kitchen");
        host.Step();
        Assert.True(cover.IsDestroyed);

        host.StepSeconds(3);
        // Three seconds is longer than a whole fade, so an abandoned fade that still loaded the
        // map would be noticed here.
        Assert.Equal("Kitchen", host.Engine.Scenes.ActiveSceneName);
        Assert.False(Fader._move);
        // An interrupted fade sends no "Screen_End"; the listener gets its first one from the
        // complete fade below.
        Assert.Equal(0, probe.Count);
        Assert.Empty(Errors(host));

        // The fader still works afterwards.
        DateManager.ScreenChange(3);
        RunUntilShown(host, "Shop");
        Assert.Equal(1, probe.Count);
    }
}

/// <summary>Asks for a screen change on its first "Screen_End".</summary>
internal sealed class FadeOnScreenEnd : Behaviour
{
    /// <summary>
    /// A negative value means there is nothing to ask for.
    /// </summary>
    public int Stage = -1;

    private void Screen_End()
    {
        if (Stage < 0) return;
        DateManager.ScreenChange(Stage);
        // Cleared after the request, so the "Screen_End" that closes the requested fade does not
        // start another.
        Stage = -1;
    }
}
