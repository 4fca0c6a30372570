using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// Holds the store identifiers and opens the app's store page; the game's own flow does not call it
/// (the review panel opens the page itself).
/// </summary>
public class ReviewManager : SingletonCorvel_Review<ReviewManager>
{
    /// <summary>The app's number in the iOS store; not used on the desktop.</summary>
    public int _iosID;

    /// <summary>The application identifier in the Android store; not used on the desktop.</summary>
    public string _androidID = "";

    private readonly bool _canReviewInApp = false;

    protected override void Init()
    {
    }

    public bool CanReviewInApp => _canReviewInApp;

    /// <summary>Opens the app's store page from the settings, when it is set.</summary>
    public void RequestReview() => Application.OpenUrl(AppSettings.Current.ReviewAndroid);
}
