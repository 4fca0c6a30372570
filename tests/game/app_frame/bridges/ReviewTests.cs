/*
 * Exercises the path from asking the player for a review to opening the store page. The tests boot
 * a headless host, with or without a stored link, and put a review manager prefab in the scene.
 * They then open the panel directly, through the question box or by passing an answer index, and
 * look at two results: whether the panel object can still be found, and which addresses the host
 * recorded as opened. The link has to be in the settings before boot, and a step has to follow a
 * call before its effect is checked.
 */
using System.Text.Json;
using Brindlewick.Engine;
using Brindlewick.Game.Tests.app_frame.message_boxes;
using static Brindlewick.Game.Tests.app_frame.AppFrameKit;
using static Brindlewick.Game.Tests.app_frame.bridges.BridgeKit;

namespace Brindlewick.Game.Tests.app_frame.bridges;

[Collection("GameState")]
public class ReviewTests
{
    /// <summary>
    /// A null link boots without settings JSON, while an empty string still writes the key, so "not
    /// configured" and "configured as empty" are separate cases.
    /// </summary>
    private static HeadlessHost BootWithReviewLink(string? link)
    {
        var settings = link is null ? null : JsonSerializer.Serialize(new Dictionary<string, string> { ["review_link"] = link });
        var host = BootOnStartScreen(settingsJson: settings);
        GameObject.Instantiate("Prefab/Review_Manager");
        host.Step();
        return host;
    }

    /// <summary>
    /// Looked up by tag on each access, so it works only after the prefab has been instantiated,
    /// and it follows the object now in the scene.
    /// </summary>
    private static Review_Manager Review => GameObject.FindWithTag("Review_Manager")!.GetComponent<Review_Manager>()!;

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("http://example.org/store/brindlewick", false)]
    [InlineData("/home/player/store.html", false)]
    [InlineData("file:///home/player/store.html", false)]
    [InlineData("https://example.org/store/brindlewick", true)]
    public void The_store_page_opens_only_when_set_to_an_https_address(string? link, bool opens)
    {
        var host = BootWithReviewLink(link);

        Review.Review_Set();
        host.Step();
        Assert.NotNull(GameObject.Find("Review_Canvas"));
        host.Click("Btn_OK");

        // Comparing the whole list also catches a second opening: the https row expects exactly
        // one entry, the http row none.
        Assert.Equal(opens ? new[] { link! } : Array.Empty<string>(), host.Links!.Opened);
        // Set or not, the panel closes.
        Assert.Null(GameObject.Find("Review_Canvas"));
        Assert.Empty(Errors(host));
    }

    [Theory]
    [InlineData("http://example.org/store", false)]
    [InlineData("https://example.org/store", true)]
    public void The_store_identifiers_holder_opens_the_same_page_by_the_same_rule(string link, bool opens)
    {
        var host = BootWithReviewLink(link);
        var holder = new GameObject("ReviewManager").AddComponent<ReviewManager>();
        // The step lets the new component start before its static instance is compared.
        host.Step();

        Assert.Same(holder, ReviewManager.Instance);
        Assert.False(holder.CanReviewInApp);
        holder.RequestReview();

        Assert.Equal(opens ? new[] { link } : Array.Empty<string>(), host.Links!.Opened);
    }

    [Fact]
    public void The_question_lists_No_then_Yes_and_only_Yes_opens_the_panel()
    {
        var kit = new MessageBoxKit();
        var review = GameObject.Instantiate("Prefab/Review_Manager", kit.Root.Transform).GetComponent<Review_Manager>()!;
        kit.Host.Step();

        review.Message_Set();
        var box = kit.OnlyBox();
        Assert.Equal("遊んでいただき有難うございます！\n楽しんでいただけてますか？", MessageBoxKit.TextOf(box));
        Assert.Equal(new[] { "いいえ", "はい" }, MessageBoxKit.Captions(box));
        // Presses go by caption position: 0 is the first caption, "いいえ", and 1 is "はい".
        kit.Press(box, 0);
        kit.Host.Step();
        Assert.Empty(kit.Boxes());
        Assert.Null(GameObject.Find("Review_Canvas"));

        // Nothing is remembered: the question comes again, and Yes opens the panel.
        review.Message_Set();
        kit.Press(kit.OnlyBox(), 1);
        kit.Host.Step();
        Assert.Empty(kit.Boxes());
        Assert.NotNull(GameObject.Find("Review_Canvas"));
        Assert.Empty(kit.Host.Links!.Opened);
    }

    [Fact]
    public void Yes_to_the_question_shows_the_panel_and_later_closes_it_without_a_link()
    {
        var host = BootWithReviewLink("https://example.org/store");

        // Passes the answer index straight in without a box: 0 must leave the panel closed, 1 must
        // show it.
        Review.Message_OK(0);
        host.Step();
        Assert.Null(GameObject.Find("Review_Canvas"));

        Review.Message_OK(1);
        host.Step();
        Assert.NotNull(GameObject.Find("Review_Canvas"));
        Assert.Equal(LanguageBridge.Text(LanguageBridge.ReviewNg), GameObject.Find("Btn_NG")!.GetComponentInChildren<Text>()!.Value);
        host.Click("Btn_NG");

        Assert.Null(GameObject.Find("Review_Canvas"));
        // A valid https link was configured, so an empty list shows that declining, not a missing
        // address, kept the page closed.
        Assert.Empty(host.Links!.Opened);
    }
}
