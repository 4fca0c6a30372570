/*
 * Collects log entries in static state and mirrors them onto a panel that outlives scene loads.
 * AddLog appends to the tail under a lock, rebuilds the joined text and raises a version; Update
 * calls Refresh, which copies the text to the panel when the version differs from the one shown.
 * Awake lets a single tagged panel live, switches logging on and builds the widgets, so entries
 * sent before it has run are dropped.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// One on-screen log panel for the whole run, with a show/hide button, fed through <see cref="AddLog"/>.
/// It draws with the interface kit on a canvas of its own above everything.
/// </summary>
public class DebugOnGuiLogManager : Behaviour
{
    public static bool _debug_test;
    public static bool _logBtn = true;
    public static string _logText = "";
    /// <summary>
    /// DebugRun.Delete_All skips roots with this tag, which is how the panel survives when the
    /// other kept objects are destroyed.
    /// </summary>
    public const string _tagName = "DebugOnGuiLog";

    private static readonly LogTail Tail = new(newestFirst: true);
    /// <summary>
    /// Guards Tail, _logText and _version, which change together so that Refresh can't pair a new
    /// version with an old text.
    /// </summary>
    private static readonly object Gate = new();
    private static int _version;

    private Text? _btnText, _boxText;
    private GameObject? _box;
    /// <summary>
    /// Differs from the initial _version of 0, so the first Refresh copies the text even if nothing
    /// has been logged.
    /// </summary>
    private int _shown = -1;
    private bool _shownBtn;

    internal static void ResetStatics()
    {
        lock (Gate)
        {
            _debug_test = false;
            _logBtn = true;
            _logText = "";
            Tail.Clear();
            // Raised, not zeroed: a panel still on screen sees a number other than its own and
            // clears its text.
            _version++;
        }
    }

    protected override void Awake()
    {
        Log.Info("ログテスト");
        // A second panel destroys itself and returns before it can take the tag, touch _debug_test
        // or build widgets.
        foreach (var other in GameObject.FindGameObjectsWithTag(_tagName))
            if (other != GameObject && !other.IsDestroyed)
            {
                GameObject.Destroy(GameObject);
                return;
            }
        GameObject.AddTag(_tagName);
        GameObject.DontDestroyOnLoad(GameObject);
        _debug_test = GameObject.ActiveInHierarchy;
        Build();
    }

    /// <summary>Puts one entry at the top of the panel's log; from any thread.</summary>
    public static void AddLog(string str)
    {
        if (!_debug_test) return;
        var stamp = DateTime.Now.ToString("HH:mm:ss: ", System.Globalization.CultureInfo.InvariantCulture);
        lock (Gate)
        {
            // The tags go in as separate parts so that shortening a long text can't cut them. A
            // three-letter str makes 9 + 13 + 8 = 30 characters, so the 6000 the tail allows hold
            // 200 such entries.
            Tail.Add("<size=18>", stamp + str, "</size>" + "\n");
            _logText = Tail.Text;
            _version++;
        }
    }

    /// <summary>The panel's button.</summary>
    public void Btn_Log() => _logBtn = !_logBtn;

    private void Build()
    {
        var canvasObj = new GameObject("LogCanvas", rect: true, Transform);
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 30000;
        canvasObj.RectTransform!.Stretch();

        _box = new GameObject("LogBox", rect: true, canvasObj.Transform);
        var br = _box.RectTransform!;
        // Both anchors sit on the top edge, so the box hangs 800 down from it; a SizeDelta x of 0
        // keeps the parent's full width.
        br.AnchorMin = new Vector2(0, 1);
        br.AnchorMax = new Vector2(1, 1);
        br.Pivot = new Vector2(0, 1);
        br.AnchoredPosition = Vector2.Zero;
        br.SizeDelta = new Vector2(0, 800);
        var bg = _box.AddComponent<Image>();
        bg.Color = new Color(0, 0, 0, 0.55f);
        bg.RaycastTarget = false;
        var textObj = new GameObject("LogText", rect: true, _box.Transform);
        textObj.RectTransform!.Stretch();
        _boxText = textObj.AddComponent<Text>();
        _boxText.FontSize = 24;
        _boxText.Color = Color.White;
        _boxText.Alignment = TextAnchor.UpperLeft;
        _boxText.RichText = true;
        _boxText.RaycastTarget = false;

        var btn = new GameObject("LogButton", rect: true, canvasObj.Transform);
        var r = btn.RectTransform!;
        r.AnchorMin = r.AnchorMax = new Vector2(1, 1);
        r.Pivot = new Vector2(0, 1);
        r.AnchoredPosition = new Vector2(-90, -10);
        r.SizeDelta = new Vector2(80, 50);
        btn.AddComponent<Image>().Color = new Color(0.25f, 0.25f, 0.3f, 0.9f);
        btn.AddComponent<Button>().OnClick.AddListener(Btn_Log);
        var capObj = new GameObject("Caption", rect: true, btn.Transform);
        capObj.RectTransform!.Stretch();
        _btnText = capObj.AddComponent<Text>();
        _btnText.FontSize = 18;
        _btnText.Color = Color.White;
        _btnText.Alignment = TextAnchor.MiddleCenter;
        _btnText.RaycastTarget = false;
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (_btnText is null || _boxText is null || _box is null) return;
        bool draw = _debug_test;
        // The caption's parent is the button object. Only child objects are switched, so this
        // component's own object stays active and can show them again.
        _btnText.GameObject.Transform.Parent!.GameObject.SetActive(draw);
        _box.SetActive(draw && _logBtn);
        // The empty-caption test covers a first call with _logBtn already false, which equals
        // _shownBtn's default.
        if (_shownBtn != _logBtn || _btnText.Value.Length == 0)
        {
            _shownBtn = _logBtn;
            _btnText.Value = _logBtn ? "ログTrue" : "ログFalse";
        }
        int v;
        string text;
        lock (Gate)
        {
            v = _version;
            text = _logText;
        }
        if (v != _shown)
        {
            _shown = v;
            _boxText.Value = text;
        }
    }
}
