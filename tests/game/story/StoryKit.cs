using Brindlewick.Engine;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;

namespace Brindlewick.Game.Tests.story;

/// <summary>A clock the typewriter reads, moved by hand.</summary>
internal sealed class FakeClock
{
    public float Now = 10f;

    public void Advance(float seconds) => Now += seconds;
}

/// <summary>Records every "Serifu_End" its object gets.</summary>
internal sealed class EndProbe : Behaviour
{
    public readonly List<int> Ends = new();

    private void Serifu_End(int btn_nam) => Ends.Add(btn_nam);
}

/// <summary>Starts a second script from inside its "Serifu_End", as the opening does.</summary>
internal sealed class ChainProbe : Behaviour
{
    public readonly List<int> Ends = new();
    public Serifu_List? Next;

    private void Serifu_End(int btn_nam)
    {
        Ends.Add(btn_nam);
        if (Next is { } next)
        {
            Next = null;
            Story.Player.Serifu_Set(GameObject, next);
        }
    }
}

internal static class Story
{
    public static Serifu_Moji_TextController Player =>
        GameObject.FindWithTag("Serifu_Moji_TextController")!.GetComponent<Serifu_Moji_TextController>()!;

    /// <summary>The shop with the opening seen, its fade over, and the dialogue player on a fake clock.</summary>
    public static (HeadlessHost Host, Serifu_Moji_TextController Player, FakeClock Clock) InShop()
    {
        var host = Boot(StoreWithOpeningSeen());
        // The shop's first tutorial would play through the same player.
        DateManager.Tyuto_Chk[Tyuto_Index.Tyuto_Shop_Start] = 1;
        RunUntilShown(host, "Shop");
        var player = Player;
        var clock = new FakeClock();
        player.Clock = () => clock.Now;
        return (host, player, clock);
    }

    public static T Starter<T>(string name = "Starter") where T : Behaviour, new() => new GameObject(name).AddComponent<T>();

    public static Serifu_List Script(int speaker, params int[] lines) => new(speaker, 1, 0, lines, 0, 2, new[] { 0, 1 });

    public static Text Bubble(Serifu_Moji_TextController p) => p._text_Serifu!;

    /// <summary>What the bubble shows now: the revealed start of its text.</summary>
    public static string Shown(Serifu_Moji_TextController p)
    {
        var t = Bubble(p);
        return t.VisibleCharacters < 0 ? t.Value : t.Value[..Math.Min(t.VisibleCharacters, t.Value.Length)];
    }

    /// <summary>Steps until the bubble holder has arrived (the slide-in is over).</summary>
    public static void UntilArrived(HeadlessHost host, Serifu_Moji_TextController p) =>
        Assert.True(host.StepUntil(() => !p._bood_move, 300), "the bubble never arrived");

    /// <summary>Steps until the dialogue has closed.</summary>
    public static void UntilClosed(HeadlessHost host, Serifu_Moji_TextController p) =>
        Assert.True(host.StepUntil(() => !p.IsPlaying, 300), "the dialogue never closed");

    public static int Taps(HeadlessHost host) => host.Sound!.Played.Count(s => s.Clip == "Se0");

    public static void Tap(HeadlessHost host) => host.Click(host.CenterOf("Serifu/Canvas_Serifu/Tap_Area"));
}
