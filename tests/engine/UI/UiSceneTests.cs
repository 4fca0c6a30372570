/*
 * Loads a whole interface from a JSON scene description and drives it like a player, to show that
 * fields, references and event bindings survive the trip from text to live components. The scene
 * goes through the reader into a catalog, the host loads it by name, and the test then clicks,
 * drags and types. Results are read from ShopScreen's fields, the drawn text and the components'
 * own state.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.UI;

/// <summary>
/// The JSON attaches this behaviour to the canvas by its type name and binds events to its private
/// methods by their names. Renaming the class or a method therefore breaks the scene without a
/// compile error.
/// </summary>
internal sealed class ShopScreen : Behaviour
{
    public int Bought;
    /// <summary>
    /// Starts at -1 so that a handler which never ran can't be mistaken for one that got a real
    /// argument.
    /// </summary>
    public int Pressed = -1;
    private void Btn_Buy() => Bought++;
    private void Massage_Btn_Down(int n) => Pressed = n;
}

public class UiSceneTests
{
    /// <summary>
    /// Paths are relative to the object that holds the component: ".." leads from a button to the
    /// canvas with ShopScreen, "." is the object itself, "Content" is a child and "../Bar" a
    /// sibling.
    /// </summary>
    private const string Json = """
    {"objects":[
      {"name":"Canvas","rect":true,"components":[{"type":"Canvas","fields":{"SortingOrder":2}},{"type":"ShopScreen"}],
       "children":[
        {"name":"Title","rect":{"anchor":[0.5,1],"pivot":[0.5,1],"pos":[0,-20],"size":[400,60]},
         "components":[{"type":"Text","fields":{"Value":"いらっしゃいませ","FontSize":30,"Alignment":"MiddleCenter",
                        "Color":"#FF8800","RaycastTarget":false}}]},
        {"name":"Btn_Buy","rect":{"anchor":[0.5,0.5],"size":[200,80]},
         "components":[{"type":"Image","fields":{"Color":[1,1,1,1],"Type":"Sliced"}},
                       {"type":"Button","fields":{"OnClick":[{"target":"..","method":"Btn_Buy"}],"TargetGraphic":{"ref":"."}}}]},
        {"name":"Btn_1","rect":{"anchor":[0.5,0.5],"pos":[0,-200],"size":[200,80]},
         "components":[{"type":"Image"},{"type":"EventTrigger","fields":{"PointerDown":[{"target":"..","method":"Massage_Btn_Down","arg":1}]}}]},
        {"name":"View","rect":{"anchor":[0,0],"pivot":[0,0],"pos":[0,0],"size":[300,300]},
         "components":[{"type":"Image"},{"type":"RectMask2D"},
                       {"type":"ScrollRect","fields":{"Content":{"ref":"Content"},"Horizontal":false,"Inertia":false,
                        "MovementType":"Clamped","VerticalScrollbar":{"ref":"../Bar"}}}],
         "children":[{"name":"Content","rect":{"anchorMin":[0,1],"anchorMax":[1,1],"pivot":[0.5,1],"size":[0,900]}}]},
        {"name":"Bar","rect":{"anchor":[0,0],"pivot":[0,0],"pos":[300,0],"size":[20,300]},
         "components":[{"type":"Scrollbar","fields":{"Direction":"BottomToTop","HandleRect":{"ref":"Handle"}}}],
         "children":[{"name":"Handle","rect":{"stretch":true}}]},
        {"name":"Field","rect":{"anchor":[0.5,0],"pivot":[0.5,0],"pos":[0,400],"size":[400,60]},
         "components":[{"type":"Image"},{"type":"InputField","fields":{"CharacterLimit":15,"TextComponent":{"ref":"Text"}}}],
         "children":[{"name":"Text","rect":{"stretch":true},"components":[{"type":"Text","fields":{"FontSize":24}}]}]}
       ]}
    ]}
    """;

    [Fact]
    public void InterfaceComponentsLoadFromADescriptionAndWork()
    {
        var scene = SceneDescriptionReader.ReadScene(Json, "Shop.json");
        var catalog = new SceneCatalog();
        // The JSON carries no scene name, so its objects are wrapped in a description called Shop,
        // the name LoadScene asks for.
        catalog.Add(new SceneDescription { Name = "Shop", Objects = scene.Objects });
        var host = new HeadlessHost(new EngineServices { SceneCatalog = catalog, Log = new RecordingLogSink() });
        host.LoadScene("Shop");
        host.Step();
        var screen = host.Engine.FindObjectOfType<ShopScreen>()!;

        host.Click("Btn_Buy");
        Assert.Equal(1, screen.Bought);
        host.Click("Btn_1");
        Assert.Equal(1, screen.Pressed);

        var title = host.Engine.Find("Title")!.GetComponent<Text>()!;
        // Single also fails if the title is drawn twice.
        var line = host.Render().Texts.Single(t => t.Text == "いらっしゃいませ");
        Assert.Equal(Color.FromHex("#FF8800"), line.Color);
        // Eight characters at size 30 measure 240 px, so the centred line starts 120 px left of
        // the canvas middle at 320. The title's top edge is at 1116, and the 11.25 px below it
        // fits a 37.5 px line centred in a height of 60.
        Assert.Equal(new Vector2(320 - 120, 1136 - 20 - 11.25f), Vector2.Transform(Vector2.Zero, line.Transform));
        Assert.Equal(240f, title.PreferredWidth);

        // Ten steps of 24 px: the first reaches the drag threshold, the other nine move the content.
        host.Drag(new Vector2(150, 50), new Vector2(150, 290));
        var view = host.Engine.Find("View")!.GetComponent<ScrollRect>()!;
        // The content is 900 px tall in a 300 px view, which leaves 600 px to scroll. It starts at
        // the top, position 1, and 216 px of movement brings it to 0.64.
        Assert.Equal(1f - 216f / 600f, view.VerticalNormalizedPosition, 3);
        // Nothing here touches the bar; it follows through the VerticalScrollbar reference.
        Assert.Equal(1f - 216f / 600f, host.Engine.Find("Bar")!.GetComponent<Scrollbar>()!.Value, 3);

        host.Click("Field");
        // Seven characters, within the limit of 15, so none are cut off.
        host.Type("ショートケーキ");
        Assert.Equal("ショートケーキ", host.Engine.Find("Field")!.GetComponent<InputField>()!.Text);
        // The typed text must also reach the child that TextComponent refers to.
        Assert.Equal("ショートケーキ", host.Engine.Find("Canvas/Field/Text")!.GetComponent<Text>()!.Value);
    }
}
