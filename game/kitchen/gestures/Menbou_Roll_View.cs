using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// Shows the pin's spin on its flat picture: a sheet of grain frames stepped by the spin angle, so the
/// pin seems to roll without its picture being turned edge-on.
/// </summary>
public class Menbou_Roll_View : Behaviour
{
    public Menbou? _menbou;
    public SpriteRenderer? _renderer;

    /// <summary>The sheet of grain frames.</summary>
    public string _sheet = "";

    /// <summary>Degrees of spin per frame step.</summary>
    public float _stepDegrees = 30f;

    private Sprite[] _frames = Array.Empty<Sprite>();

    protected override void Start()
    {
        _renderer ??= GetComponent<SpriteRenderer>();
        if (_sheet.Length > 0) _frames = Resources.LoadAllSprites(_sheet);
    }

    protected override void LateUpdate()
    {
        if (_menbou is null || _renderer is null || _frames.Length == 0) return;
        int k = (int)MathF.Floor(_menbou.Spin / _stepDegrees) % _frames.Length;
        if (k < 0) k += _frames.Length;
        _renderer.Sprite = _frames[k];
    }
}
