/*
 * Builds the widgets under test, a recycling cell list and a tab strip, from JSON descriptions,
 * and supplies probe components that expose their inner state. ListKit fills sizes and counts into
 * the text, reads it into a description and instantiates that under a new canvas. Tests then drive
 * the returned probe and use Scroll to move the content. The object names in the JSON are shared
 * with the probes' lookup paths and must change together.
 */
using System.Globalization;
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.app_frame.widgets;

/// <summary>
/// A recycling list and a tab strip built from descriptions, anchored as the game's scenes anchor them:
/// the content hangs from the top of the view, the cells from the content's top centre (list) or top
/// left (strip).
/// </summary>
internal static class ListKit
{
    /// <summary>
    /// JSON needs a point as the decimal mark. Under a culture that writes 0,5 the number would
    /// turn into two array elements.
    /// </summary>
    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

    public static GameObject Canvas(HeadlessHost host)
    {
        // Created with a rect because the fixtures below it are laid out by anchors, which need a
        // parent rectangle. Each call makes its own root.
        var root = new GameObject("UI_Root", rect: true);
        root.AddComponent<Canvas>();
        return root;
    }

    /// <summary>A list whose view is vw x vh with cells of w x h.</summary>
    public static ListProbe List(HeadlessHost host, float vw, float vh, float w, float h)
    {
        // With two dollar signs only doubled braces insert a value, so single braces stay plain
        // JSON. A "ref" is a path from the object that holds the component: the list says
        // "View/Content", while the scroll view on View says just "Content". Pre is the cell
        // template, and its CellProbe records what each cell is filled with.
        var json = $$"""
        {
          "name": "List",
          "rect": { "size": [{{F(vw)}}, {{F(vh)}}] },
          "components": [
            { "type": "ListProbe", "fields": {
              "_page_Pre": { "ref": "View/Content/Put/Pre" },
              "_page_Put": { "ref": "View/Content/Put" },
              "_page_ScrollContent": { "ref": "View/Content" },
              "_page_ScrollView": { "ref": "View" },
              "_page_ScrollView_ScrollRect": { "ref": "View" },
              "_page_Scrollbar": { "ref": "Scrollbar" } } }
          ],
          "children": [
            {
              "name": "View",
              "rect": { "stretch": true },
              "components": [
                { "type": "Image", "fields": { "Color": [1, 1, 1, 0.1] } },
                "RectMask2D",
                { "type": "ScrollRect", "fields": { "Content": { "ref": "Content" }, "Horizontal": false } }
              ],
              "children": [
                {
                  "name": "Content",
                  "rect": { "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "size": [0, 0] },
                  "children": [
                    {
                      "name": "Put",
                      "rect": { "anchor": [0.5, 1], "pivot": [0.5, 1], "size": [0, 0] },
                      "children": [
                        {
                          "name": "Pre",
                          "rect": { "anchor": [0.5, 1], "pivot": [0, 1], "size": [{{F(w)}}, {{F(h)}}] },
                          "components": ["Image", "CellProbe"]
                        }
                      ]
                    }
                  ]
                }
              ]
            },
            {
              "name": "Scrollbar",
              "rect": { "anchorMin": [1, 0], "anchorMax": [1, 1], "pivot": [1, 0.5], "size": [16, 0] },
              "components": ["Image", { "type": "Scrollbar", "fields": { "Direction": "BottomToTop" } }]
            }
          ]
        }
        """;
        var desc = SceneDescriptionReader.ReadObject(json, "list fixture");
        var list = host.Engine.Scenes.Instantiate(desc, Canvas(host).Transform);
        return list.GetComponent<ListProbe>()!;
    }

    /// <summary>A strip of the given tabs (one sprite each) in a view vw wide, captions from row wordNam.</summary>
    public static StripProbe Strip(HeadlessHost host, int tabs, float vw, int wordNam)
    {
        // Repeats one quoted path per tab, so 3 tabs give three array entries and 0 tabs an empty
        // array.
        var sprites = string.Join(", ", Enumerable.Repeat("\"Sprite/UI/tab_off\"", tabs));
        // The "." in _page_Gloop points back to this same object, where the StripListProbe is the
        // Page_Gloop that the strip drives. The scroll view reaches its bar with "../Scrollbar",
        // as the bar is a sibling of View.
        var json = $$"""
        {
          "name": "Strip",
          "rect": { "size": [{{F(vw)}}, 80] },
          "components": [
            "StripListProbe",
            { "type": "Btn_Gloop", "fields": {
              "_btn_Sprite": [{{sprites}}],
              "_btn_WordNam": {{wordNam}},
              "_btn_text_On": "#FFFFFF",
              "_btn_text_Off": "#8A5A44",
              "_btn_Pre": { "ref": "View/Content/Put/Pre" },
              "_btn_Put": { "ref": "View/Content/Put" },
              "_btn_ScrollContent": { "ref": "View/Content" },
              "_btn_ScrollView": { "ref": "View" },
              "_btn_ScrollView_ScrollRect": { "ref": "View" },
              "_btn_Scrollbar": { "ref": "Scrollbar" },
              "_page_Gloop": { "ref": "." } } },
            "StripProbe"
          ],
          "children": [
            {
              "name": "View",
              "rect": { "stretch": true },
              "components": [
                "RectMask2D",
                { "type": "ScrollRect", "fields": { "Content": { "ref": "Content" }, "Vertical": false,
                  "HorizontalScrollbar": { "ref": "../Scrollbar" } } }
              ],
              "children": [
                {
                  "name": "Content",
                  "rect": { "anchorMin": [0, 1], "anchorMax": [0, 1], "pivot": [0, 1], "size": [0, 0] },
                  "children": [
                    {
                      "name": "Put",
                      "rect": { "anchor": [0, 1], "pivot": [0, 1], "size": [0, 0] },
                      "children": [{ "name": "Pre", "template": "Prefab/Btn_Gloop_Tab" }]
                    }
                  ]
                }
              ]
            },
            {
              "name": "Scrollbar",
              "rect": { "anchorMin": [0, 0], "anchorMax": [1, 0], "pivot": [0.5, 0], "size": [0, 12] },
              "components": ["Image", "Scrollbar"]
            }
          ]
        }
        """;
        var desc = SceneDescriptionReader.ReadObject(json, "strip fixture");
        var strip = host.Engine.Scenes.Instantiate(desc, Canvas(host).Transform);
        return strip.GetComponent<StripProbe>()!;
    }

    /// <summary>Moves a content by an amount and lets the scroll view report it.</summary>
    public static void Scroll(HeadlessHost host, RectTransform content, Vector2 by)
    {
        // A positive y lifts the content and brings lower rows into view; a negative x brings in
        // tabs further right. The step is needed for the scroll view to notice the move.
        content.LocalPosition += new Vector3(by, 0);
        host.Step();
    }
}

/// <summary>A list of the game's kind: its ids come from the tab or filter it is asked for.</summary>
internal sealed class ListProbe : Page_Gloop
{
    /// <summary>
    /// Keeps each request in order, repeats included, so a test can see a tab being asked for
    /// twice.
    /// </summary>
    public readonly List<int> Asked = new();

    public override void Btn_Put(int nam)
    {
        Asked.Add(nam);
        // Gives each tab a different length: tab 0 yields ids 0 to 9, tab 2 yields 0 to 29. A test
        // can thus tell from the ids which tab is shown, and higher tabs can overflow the view.
        reset_Set(Enumerable.Range(0, 10 * (nam + 1)).ToArray());
    }

    /// <summary>
    /// The properties from here on only open the base class's inner fields to tests; they return
    /// the live objects and values, not snapshots.
    /// </summary>
    public RectTransform Content => _page_ScrollContent;

    public GameObject Template => _page_Pre;

    public GameObject Scrollbar => _page_Scrollbar;

    public ScrollRect View => _page_ScrollView_ScrollRect;

    public GameObject[] Cells => _page;

    public int Columns => _width_cnt;

    public int PoolRows => _height_cnt;

    public float StartY => _start_ContentY;
}

/// <summary>A list cell: remembers the item it was last filled with.</summary>
internal sealed class CellProbe : Behaviour
{
    /// <summary>
    /// Ids start at 0, so -1 marks a cell that was never filled.
    /// </summary>
    public int Id = -1;
    /// <summary>
    /// Counts refills separately from the id, because filling a cell again with the same item
    /// leaves Id unchanged.
    /// </summary>
    public int Fills;

    /// <summary>
    /// Takes the item id by message, looked up by name, so renaming the method would leave the cell
    /// unfilled.
    /// </summary>
    private void Message_Syoki_Set(int nam)
    {
        Id = nam;
        Fills++;
    }
}

/// <summary>The list a strip drives: records the tabs asked for.</summary>
internal sealed class StripListProbe : Page_Gloop
{
    public readonly List<int> Asked = new();

    /// <summary>
    /// Only records and never builds cells, which is why the strip's description can leave this
    /// list's own fields unset.
    /// </summary>
    public override void Btn_Put(int nam) => Asked.Add(nam);
}

/// <summary>Reads a strip's parts.</summary>
internal sealed class StripProbe : Behaviour
{
    /// <summary>
    /// The strip, its list and this probe sit on one object, so a plain component lookup finds
    /// them.
    /// </summary>
    public Btn_Gloop Strip => GetComponent<Btn_Gloop>()!;

    public StripListProbe List => GetComponent<StripListProbe>()!;

    /// <summary>
    /// The path is resolved on each read and must match the names in the strip's JSON; the
    /// null-forgiving mark means a renamed object fails in the test that reads it.
    /// </summary>
    public Transform Put => Transform.Find("View/Content/Put")!;

    public RectTransform Content => Transform.Find("View/Content")!.GameObject.RectTransform!;

    public GameObject Scrollbar => Transform.Find("Scrollbar")!.GameObject;

    public ScrollRect View => Transform.Find("View")!.GameObject.GetComponent<ScrollRect>()!;

    /// <summary>The tab cells in creation order.</summary>
    public List<GameObject> Cells()
    {
        var cells = new List<GameObject>();
        // Counts up from BTN_0 and stops at the first missing name: with BTN_0, BTN_1 and BTN_3
        // present, it returns two cells.
        for (int i = 0; Put.FindChild("BTN_" + i) is { } t; i++) cells.Add(t.GameObject);
        return cells;
    }

    /// <summary>
    /// Relies on the tab template keeping its caption as the first child.
    /// </summary>
    public static Text Caption(GameObject cell) => cell.Transform.GetChild(0).GameObject.GetComponent<Text>()!;
}
