using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The timed stages' hint alerts: a cooking-hint row in the current language, high on the screen.</summary>
internal static class Stage_Alert
{
    /// <summary>Shows hint row of <see cref="Language_Other.Language_Tyouri"/>; the message service is found by tag on first use.</summary>
    public static void Show(ref MessageWindow_Mangaer? cache, int row)
    {
        if (cache is not { IsAlive: true })
            cache = GameObject.FindWithTag("MessageWindow_Mangaer")?.GetComponent<MessageWindow_Mangaer>();
        cache?.Alert_Set(Language_Other.Language_Tyouri.Text(row), -360);
    }
}
