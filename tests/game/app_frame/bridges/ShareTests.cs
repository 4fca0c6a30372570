using Brindlewick.Engine;
using Brindlewick.Game.Tests.app_frame.menu;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.app_frame.bridges.BridgeKit;

namespace Brindlewick.Game.Tests.app_frame.bridges;

[Collection("GameState")]
public class ShareTests
{
    // A 1 x 1 picture, as the desktop would write the capture.
    private static readonly byte[] OnePixelPng = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");

    private static (HeadlessHost Host, TweetSet Button) StartShare(string language, string settings)
    {
        var host = BootOnStartScreen(settingsJson: settings, language: language);
        var button = new GameObject("Btn_Tweet").AddComponent<TweetSet>();
        host.Step();
        return (host, button);
    }

    [Theory]
    [InlineData("ja-JP", "#Saffrane")]
    [InlineData("en-US", "#Brindlewick")]
    [InlineData("zh-TW", "#Brindlewick")]
    public void Sharing_captures_the_screen_then_shows_the_hashtag_of_the_start_up_language(string language, string tag)
    {
        var (host, button) = StartShare(language, """{ "share_link": "https://example.org/brindlewick" }""");
        var path = Application.PersistentDataPath + "/screenShot.png";
        // The language changed later in the run: the hashtag stays as picked at start-up.
        DateManager.Word = DateManager.Word == 0 ? 1 : 0;

        button.BtnTweet();
        host.Step();
        Assert.Equal(new[] { path }, Capture(host).Requested);
        File.WriteAllBytes(path, OnePixelPng);

        // A grey flash for a second, then the panel.
        host.Step();
        var flash = button._imageObj;
        Assert.NotNull(flash);
        Assert.Same(GameObject.FindWithTag("Canvas")!.Transform, flash!.Transform.Parent);
        Assert.Equal("Image", flash.Name);
        Assert.Equal(new Color(60 / 255f, 60 / 255f, 60 / 255f, 100 / 255f), flash.GetComponent<Image>()!.Color);
        Assert.Equal(new System.Numerics.Vector2(640, 1136), flash.RectTransform!.SizeDelta);
        Assert.Equal(new System.Numerics.Vector3(1, 1, 0), flash.Transform.LocalScale);
        Assert.Equal(System.Numerics.Vector3.Zero, flash.Transform.LocalPosition);
        Assert.Null(GameObject.FindObjectOfType<SharePanel>());
        host.StepSeconds(1.1f);
        Assert.True(flash.IsDestroyed);

        var panel = GameObject.FindObjectOfType<SharePanel>()!;
        Assert.NotNull(panel);
        Assert.Equal(tag + "\n https://example.org/brindlewick", panel.Share_Text);
        Assert.Equal(path, panel.Picture?.FilePath);
        Assert.Equal(1, panel.Picture?.Width);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void Copy_puts_the_share_text_on_the_clipboard_and_open_folder_shows_the_data_folder()
    {
        var (host, button) = StartShare("ja-JP", "{}");
        var desktop = new RecordingShareDesktop();
        button.BtnTweet();
        host.StepSeconds(1.2f);

        // Without a share link the text is the hashtag alone; the clipboard is the engine's.
        host.Click("Btn_Copy");
        Assert.Equal("#Saffrane", Clipboard(host).Text);

        ShareDesktop.Current = desktop;
        host.Click("Btn_Folder");
        Assert.Equal(new[] { Application.PersistentDataPath }, desktop.Folders);

        // No picture was written: the panel shows the text without one.
        Assert.Null(GameObject.FindObjectOfType<SharePanel>()!.Picture);
        host.Click("Btn_Close");
        Assert.Null(GameObject.FindObjectOfType<SharePanel>());
        Assert.Empty(host.Links!.Opened);
        Assert.Empty(Errors(host));
    }

    [Fact]
    public void A_second_press_during_the_flash_changes_nothing()
    {
        var (host, button) = StartShare("ja-JP", "{}");
        button.BtnTweet();
        host.Step(3);
        button.BtnTweet();
        host.Step(3);

        Assert.Single(Capture(host).Requested);
        host.StepSeconds(1.5f);
        Assert.Single(host.Engine.FindObjectsOfType<SharePanel>());
        Assert.DoesNotContain(host.Engine.AllObjects, o => o.Name == "Image" && !o.IsDestroyed);

        // Once it is over, the button shares again.
        host.Click("Btn_Close");
        button.BtnTweet();
        host.Step();
        Assert.Equal(2, Capture(host).Requested.Count);
    }
}


[Collection("GameState")]
public class ShareButtonTests
{
    [Fact]
    public void The_menu_bar_share_button_captures_the_shop_and_opens_the_panel()
    {
        // The whole bar shows once the map tutorial has started.
        var host = MenuKit.InShop(Tyuto_Index.Tyuto_Shop_Start, 6);
        host.Click("Btn_Extra");
        Assert.Equal(new[] { TweetSet.Screen_Shot_Path }, ((NullScreenCapture)host.Services.Capture).Requested);
        host.StepSeconds(1.2f);
        Assert.NotNull(GameObject.FindObjectOfType<SharePanel>());
        Assert.DoesNotContain(host.LogLines!.Lines, l => l.Level == LogLevel.Error);
    }

    // The button floats over the screens, so it lies under their panels and boxes like the rest of a screen: a
    // panel dims it and takes the taps meant for it (over a store's list it would hide the rows' buttons).
    [Theory]
    [InlineData("Shop", "a message box")]
    [InlineData("Kitchen", "the recipe-book chooser")]
    [InlineData("Kitchen", "the order board")]
    [InlineData("Map", "the cookware store")]
    public void The_share_button_lies_under_the_panels_of_the_screens(string scene, string panel)
    {
        // From level 4 the kitchen shows its order button.
        var host = shop.economy.WalletKit.InShop(_ => DateManager.My_ShopLV = DateManager.My_LevelUP = 5);
        if (scene != "Shop")
        {
            host.Click("Btn_" + (scene == "Kitchen" ? "Kitchen" : "Map"));
            RunUntilShown(host, scene);
        }
        host.Step(30);
        var share = GameObject.Find("Btn_Extra")!;
        var centre = host.CenterOf(share);
        Assert.Same(share, host.Engine.Ui.Raycast(centre)?.GameObject);

        switch (panel)
        {
            case "a message box":
                GameObject.FindWithTag("MessageWindow_Mangaer")!.GetComponent<MessageWindow_Mangaer>()!.Window_Set("x", null, "?", new[] { "OK" });
                break;
            case "the recipe-book chooser": host.Click("Btn_Tyouri"); break;
            case "the order board": host.Click("Btn_Tyumon"); break;
            default: host.Click("Canvas/Content/Btn_Kigu"); break;
        }
        host.Step(30);

        var hit = host.Engine.Ui.Raycast(centre)?.GameObject;
        Assert.NotNull(hit);
        Assert.NotSame(share, hit);
        // Drawn before the panel's dimmed backdrop.
        var quads = host.Render().Quads;
        int icon = quads.FindIndex(q => q.Texture.ResourcePath == "Sprite/UI/icon_share");
        int dim = quads.FindLastIndex(q => q.Quad.Color.A is > 0.2f and < 0.9f && q.Quad.P2.X - q.Quad.P0.X >= 640 && q.Quad.P2.Y - q.Quad.P0.Y >= 1136);
        Assert.True(icon >= 0 && dim > icon, $"the share button is drawn at {icon}, the last dimmed backdrop at {dim}");
    }
}
