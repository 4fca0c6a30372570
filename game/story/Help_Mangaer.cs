using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// A cooking stage's help screen: shown by itself the first time the stage kind is played, and again by the
/// stage's help button, each time for <see cref="_time"/> seconds of game time.
/// </summary>
/// <remarks>
/// The mixing stage (number 2) sets its own flag when its stirring phase first begins, so its first game
/// shows the help twice: at the start and when stirring begins.
/// </remarks>
public class Help_Mangaer : Behaviour
{
    /// <summary>The mixing stage's help number: it sets its flag itself.</summary>
    public const int Mazeru_Nam = 2;

    /// <summary>The help screen.</summary>
    public GameObject? _help_Gamen;

    /// <summary>Seconds the help screen stays up.</summary>
    public float _time = 3;

    /// <summary>The stage kind's index into <see cref="DateManager.Tyuto_Tyori_Chk"/>.</summary>
    public int _tyouri_nam;

    protected override void Start()
    {
        if ((uint)_tyouri_nam >= (uint)DateManager.Tyuto_Tyori_Chk.Length) return;
        if (DateManager.Tyuto_Tyori_Chk[_tyouri_nam] != 0)
        {
            _help_Gamen?.SetActive(false);
            return;
        }
        if (_tyouri_nam != Mazeru_Nam) DateManager.Tyuto_Tyori_Chk[_tyouri_nam] = 1;
        Btn_Help();
    }

    /// <summary>Shows the help screen for its full time; a showing while it is up starts the time again.</summary>
    public void Btn_Help() => Help_Show.Show(this, _help_Gamen, _time);

    /// <summary>Hides the help screen (the delayed end of a showing).</summary>
    public void help_false() => _help_Gamen?.SetActive(false);
}

/// <summary>The decorating stage's help screen: shown by itself the first time, and by its help button, for 2 s.</summary>
public class Help_Kazarituke_Mangaer : Behaviour
{
    /// <summary>The help screen.</summary>
    public GameObject? _help_Gamen;

    /// <summary>Seconds the help screen stays up.</summary>
    public float _time = 2;

    protected override void Start()
    {
        if (DateManager.Tyuto_Kazari_Chk != 0)
        {
            _help_Gamen?.SetActive(false);
            return;
        }
        DateManager.Tyuto_Kazari_Chk = 1;
        Btn_Help();
    }

    /// <summary>Shows the help screen for its full time; a showing while it is up starts the time again.</summary>
    public void Btn_Help() => Help_Show.Show(this, _help_Gamen, _time);

    /// <summary>Hides the help screen (the delayed end of a showing).</summary>
    public void help_false() => _help_Gamen?.SetActive(false);
}

internal static class Help_Show
{
    /// <summary>
    /// Shows a help screen and hides it <paramref name="time"/> seconds of game time later. A showing while the
    /// screen is up drops the earlier pending hide, so the new one stays its full time, and shows the screen
    /// afresh, so its content is drawn for the moment of the call.
    /// </summary>
    public static void Show(Behaviour owner, GameObject? help, float time)
    {
        owner.CancelInvoke("help_false");
        if (help is null) return;
        if (help.ActiveSelf) help.SetActive(false);
        help.SetActive(true);
        owner.Invoke("help_false", time);
    }
}
