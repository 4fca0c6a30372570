using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// A portrait's mouth: the animator beside it moves it while its integer "Ugoki" is 1 (a line types) and
/// rests it at 0. The two pictures are the closed and the open mouth of this portrait.
/// </summary>
public class Serifu_Mouth : Behaviour
{
    /// <summary>Seconds of one open-and-shut.</summary>
    public const float Talk_Length = 0.24f;

    /// <summary>The resting mouth.</summary>
    public Sprite? _close;

    /// <summary>The open mouth.</summary>
    public Sprite? _open;

    private Image? _image;

    /// <summary>The one controller every mouth plays.</summary>
    public static readonly AnimatorController Controller = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Serifu_Mouth").AddInteger("Ugoki");
        c.AddState("Close", 1f, loop: true, onUpdate: static (a, _) => a.GetComponent<Serifu_Mouth>()?.Show(false));
        c.AddState("Talk", Talk_Length, loop: true, onUpdate: static (a, t) => a.GetComponent<Serifu_Mouth>()?.Show(t < 0.5f));
        c.AddTransition("Close", "Talk").When("Ugoki", AnimatorConditionMode.Equals, 1);
        c.AddTransition("Talk", "Close").When("Ugoki", AnimatorConditionMode.Equals, 0);
        return c;
    }

    protected override void Awake()
    {
        _image = GetComponent<Image>();
        var animator = GetComponent<Animator>();
        if (animator is not null && animator.Controller is null) animator.Controller = Controller;
        Show(false);
    }

    private void Show(bool open)
    {
        if (_image is null) return;
        var s = open ? _open : _close;
        if (!ReferenceEquals(_image.Sprite, s)) _image.Sprite = s;
    }
}
