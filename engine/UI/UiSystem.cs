using System.Numerics;
using UiText = Brindlewick.Engine.Text;

namespace Brindlewick.Engine;

/// <summary>
/// The interface kit's system: the canvases, raycasts, pointer routing, the focused text field and
/// drawing. Layers (root canvases and nested canvases that override sorting) draw in order of
/// sorting order, then hierarchy order; within a layer, later siblings and children draw on top
/// and take the pointer first.
/// </summary>
public sealed partial class UiSystem
{
    private readonly GameEngine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _layers = new();
    private readonly UiRenderContext _ctx = new();
    private readonly PointerData _pointer = new();
    private readonly PointerData _wheel = new();
    private bool _pressActive;
    private GameObject? _press;
    private GameObject? _drag;
    private bool _dragging;

    internal UiSystem(GameEngine engine) => _engine = engine;

    /// <summary>How far (canvas pixels) a held pointer moves before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The text field with the focus, or null; the desktop host starts text input while it is set.</summary>
    public InputField? FocusedField { get; internal set; }

    /// <summary>The object that took the current press, or null.</summary>
    public GameObject? PressedObject => _pressActive ? _press : null;

    /// <summary>Every canvas component (active or not).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void Register(Canvas canvas) => _canvases.Add(canvas);

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);
}
