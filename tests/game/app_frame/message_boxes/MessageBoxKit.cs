using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.app_frame.message_boxes;

/// <summary>
/// A host holding the message-box service and the ticket offer from their real templates under a bare
/// interface root, with the sound service and the wallet on a bare object tagged "UI_Mangaer".
/// </summary>
internal sealed class MessageBoxKit
{
    public MessageBoxKit()
    {
        Host = GameHostFixture.Create();
        new GameObject("AudioManager").AddComponent<AudioManager>();
        Wallet = new GameObject("UI_Mangaer");
        Wallet.AddTag("UI_Mangaer");
        Score = Wallet.AddComponent<UI_Score_Mangaer>();
        Root = new GameObject("UI_Root", rect: true);
        Root.AddComponent<Canvas>();
        Service = GameObject.Instantiate("Prefab/MessageWindow_Mangaer", Root.Transform).GetComponent<MessageWindow_Mangaer>()!;
        Ticket = GameObject.Instantiate("Prefab/MessageTicket_Mangaer", Root.Transform).GetComponent<MessageTicket_Mangaer>()!;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GameObject Root { get; }

    public GameObject Wallet { get; }

    /// <summary>The real wallet on the stand-in menu object (no counters or gauge under it).</summary>
    public UI_Score_Mangaer Score { get; }

    public MessageWindow_Mangaer Service { get; }

    public MessageTicket_Mangaer Ticket { get; }

    /// <summary>The boxes and alerts not yet destroyed, oldest first.</summary>
    public List<GameObject> Boxes()
    {
        var list = new List<GameObject>();
        var t = Service.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (go.Name == "MassageWindow" && !go.IsDestroyPending) list.Add(go);
        }
        return list;
    }

    public GameObject OnlyBox()
    {
        var boxes = Boxes();
        Assert.Single(boxes);
        return boxes[0];
    }

    public static GameObject Part(GameObject box, string path) => box.Transform.Find(path)!.GameObject;

    public static string TextOf(GameObject box) => Part(box, "Massage/Text").GetComponent<Text>()!.Value;

    public static string[] Captions(GameObject box)
    {
        var group = Part(box, "Massage").Transform;
        var captions = new List<string>();
        for (int i = 0; group.Find("Btn_" + i) is { } btn; i++)
            captions.Add(btn.Find("Text")!.GameObject.GetComponent<Text>()!.Value);
        return captions.ToArray();
    }

    /// <summary>Presses button i of a box the way a player does.</summary>
    public void Press(GameObject box, int i) => Host.Click(Part(box, "Massage/Btn_" + i));

    public int SoundCount(string clip) => Host.Sound!.Played.Count(p => p.Clip == clip);
}

/// <summary>An asker that records its answers and whether its box still stood when the answer came.</summary>
internal sealed class BoxReplyProbe : Behaviour
{
    public readonly List<int> Answers = new();
    public readonly List<bool> BoxStood = new();
    public MessageBoxKit? Kit;

    private void Message_OK(int nam)
    {
        Answers.Add(nam);
        BoxStood.Add(Kit!.Boxes().Count == 1);
    }
}

/// <summary>An asker whose answer opens the next box.</summary>
internal sealed class BoxChainProbe : Behaviour
{
    public readonly List<int> Second = new();
    public MessageWindow_Mangaer? Service;

    private void Message_OK(int nam) => Service!.Window_Set("Message_Set", GameObject, "つぎのしつもん", new[] { "いいえ", "はい" });

    private void Message_Set(int nam) => Second.Add(nam);
}
