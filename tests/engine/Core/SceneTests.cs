/*
 * Tests how JSON scene descriptions become live objects: loading and unloading, setting fields and
 * button bindings, errors, and templates. Helpers parse the JSON into a description and put it in
 * the catalog of a new host. Reading and loading are separate stages: component types, tags,
 * templates and field names are checked when the scene loads. The host's own LoadScene has the
 * objects ready on return, while Scenes.LoadScene waits for the end of the frame.
 */
#pragma warning disable CS0649 // set by scene descriptions
using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.Core;

internal sealed class Keeper : Behaviour
{
    /// <summary>
    /// Runs during the load itself, so the object is already marked as kept when the next scene
    /// replaces this one.
    /// </summary>
    protected internal override void Awake() => GameObject.DontDestroyOnLoad(GameObject);
}

internal sealed class Configured : Behaviour
{
    public int Count;
    public string Label = "";
    public GameObject? Other;
    public UiEvent Clicked = new();
    public int Pressed;
    public int AwakeCount;
    private void Btn_Press(int n) => Pressed += n;
    /// <summary>
    /// Copies Count at wake-up. A field set later than Awake would leave AwakeCount at 0.
    /// </summary>
    protected internal override void Awake() => AwakeCount = Count;
}

public class SceneTests
{
    /// <summary>
    /// Wraps the parsed objects in a new description under the given name, which is the name the
    /// catalog and LoadScene use. The "is var s" pattern only gives the parse result a name inside
    /// the expression.
    /// </summary>
    private static SceneDescription Scene(string name, string json) =>
        SceneDescriptionReader.ReadScene(json, name + ".json") is var s ? new SceneDescription { Name = name, Objects = s.Objects } : null!;

    private static HeadlessHost Host(params SceneDescription[] scenes)
    {
        var catalog = new SceneCatalog();
        foreach (var s in scenes) catalog.Add(s);
        return new HeadlessHost(new EngineServices { SceneCatalog = catalog, Log = new RecordingLogSink() });
    }

    [Fact]
    public void LoadKeepsObjectsKeptAcrossLoads_AndRaisesEachEventOnce()
    {
        var a = Scene("A", """{"objects":[{"name":"root","components":["Keeper"]},{"name":"local"}]}""");
        var b = Scene("B", """{"objects":[{"name":"other"}]}""");
        var host = Host(a, b);
        var loaded = new List<string>();
        var unloaded = new List<string>();
        // Subscribed before the first load, so that A's own loaded event is counted as well.
        host.Engine.Scenes.SceneLoaded += loaded.Add;
        host.Engine.Scenes.SceneUnloaded += unloaded.Add;
        host.LoadScene("A");
        host.Step();
        host.Engine.Scenes.LoadScene("B");
        Assert.NotNull(host.Engine.FindAny("local")); // the load waits for the end of the frame
        host.Step();

        Assert.Equal("B", host.Engine.Scenes.ActiveSceneName);
        // "root" survives through its Keeper component, while "local" from the same scene goes.
        Assert.NotNull(host.Engine.FindAny("root"));
        Assert.Null(host.Engine.FindAny("local"));
        Assert.NotNull(host.Engine.FindAny("other"));
        Assert.Equal(new[] { "A", "B" }, loaded);
        // Only A appears: nothing was unloaded before the first scene, and B is still active.
        Assert.Equal(new[] { "A" }, unloaded);
    }

    [Fact]
    public void FieldsReferencesAndButtonBindingsAreSetBeforeWakeUp()
    {
        // "target" refers to "/peer", which is listed after it, so references can be resolved only
        // once both objects exist. The binding on "peer" names a private method and carries its
        // argument.
        var s = Scene("S", """
        {"objects":[
          {"name":"target","components":[{"type":"Configured","fields":{"Count":3,"Label":"こんにちは","Other":{"ref":"/peer"}}}]},
          {"name":"peer","components":[{"type":"Configured","fields":{"Clicked":[{"target":"/target","method":"Btn_Press","arg":2}]}}]}
        ]}
        """);
        var host = Host(s);
        host.LoadScene("S");
        var target = host.Engine.FindAny("target")!.GetComponent<Configured>()!;
        var peer = host.Engine.FindAny("peer")!.GetComponent<Configured>()!;
        Assert.Equal(3, target.AwakeCount);
        Assert.Equal("こんにちは", target.Label);
        Assert.Same(peer.GameObject, target.Other);
        peer.Clicked.Invoke();
        // The binding passes 2 to Btn_Press, which adds it to a count of 0.
        Assert.Equal(2, target.Pressed);
    }

    [Theory]
    [InlineData("""{"objects":[{"name":"obj","components":["NoSuchType"]}]}""", "unknown component type \"NoSuchType\"")]
    [InlineData("""{"objects":[{"name":"obj","tags":["Nope"]}]}""", "unknown tag \"Nope\"")]
    [InlineData("""{"objects":[{"name":"obj","template":"Prefab/Missing"}]}""", "unknown template \"Prefab/Missing\"")]
    [InlineData("""{"objects":[{"name":"obj","components":[{"type":"Configured","fields":{"Nope":1}}]}]}""", "no field \"Nope\"")]
    [InlineData("""{"objects":[{"name":"obj","components":[{"type":"Configured","fields":{"Clicked":[{"method":"Btn_Missing"}]}}]}]}""", "no method Btn_Missing")]
    public void BadDescriptionFailsAtLoadNamingSceneAndObject(string json, string expected)
    {
        // The description is parsed here, outside Assert.Throws, so the expected exception has to
        // come from the load.
        var host = Host(Scene("Bad", json));
        // Gives the tag case a list to be checked against. "Nope" is not in it.
        host.Services.SceneCatalog.KnownTags = new HashSet<string> { "Known" };
        var e = Assert.Throws<SceneLoadException>(() => host.LoadScene("Bad"));
        Assert.Contains("\"Bad\"", e.Message);
        Assert.Contains("\"obj\"", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void TemplateInstancesAreIndependentCopies()
    {
        var host = Host();
        host.Services.Resources.AddTemplate("Prefab/Thing",
            SceneDescriptionReader.ReadObject("""{"name":"Thing","tags":["T"],"children":[{"name":"Part"}]}""", "Thing.json"));
        var a = GameObject.Instantiate("Prefab/Thing");
        var b = GameObject.Instantiate("Prefab/Thing");
        Assert.NotSame(a, b);
        Assert.NotNull(a.Transform.Find("Part"));
        // Two copies give two hits: the registered template itself is not found as a live object.
        Assert.Equal(2, GameObject.FindGameObjectsWithTag("T").Length);
    }

    // A list or tab strip copies its cell from the one placed in the scene: the copy must have the size and
    // extra parts the placement gave the template, not the template's own.
    [Fact]
    public void A_copy_of_a_placed_template_keeps_the_placements_overrides()
    {
        var host = Host(Scene("S", """
            {"objects":[{"name":"Canvas","components":["Canvas"],"children":[
              {"name":"Cell","template":"Prefab/Cell","rect":{"size":[184,72]},"children":[{"name":"Extra"}]}]}]}
            """));
        // Added after the scene was parsed but before it is loaded, which is when the template
        // name is looked up.
        host.Services.Resources.AddTemplate("Prefab/Cell",
            SceneDescriptionReader.ReadObject("""{"name":"Cell","rect":{"size":[120,72]},"children":[{"name":"Text","rect":{"size":[100,50]}}]}""", "Cell.json"));
        host.LoadScene("S");
        // Looked up before copying, because afterwards two siblings share the name "Cell".
        var placed = GameObject.Find("Canvas/Cell")!;
        var copy = GameObject.Instantiate(placed, placed.Transform.Parent);
        // The placement's 184 replaces the template's 120, and the copy takes it from the placed
        // object.
        Assert.Equal(new System.Numerics.Vector2(184, 72), copy.RectTransform!.SizeDelta);
        Assert.Equal("Cell", copy.Name);
        // "Text" comes from the template and "Extra" from the placement: the placement's children
        // add to the template's and do not replace them.
        Assert.NotNull(copy.Transform.Find("Text"));
        Assert.NotNull(copy.Transform.Find("Extra"));
    }
}
