using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>
/// The base of buttons and other controls: an interactable flag and a colour tint of the target
/// graphic (normal, pressed, disabled). The tint multiplies the graphic's own colour, which stays as set.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? _targetGraphic;
    private bool _pointerDown;

    /// <summary>False disables the control (it still stops the pointer).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state (by default the graphic on the same object).</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            Unlink();
            _targetGraphic = value;
            Link();
        }
    }

    /// <summary>How the state is shown.</summary>
    public Transition Transition { get; set; } = Transition.ColorTint;

    /// <summary>The tint at rest.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>The tint while pressed.</summary>
    public Color PressedColor { get; set; } = new(200f / 255f, 200f / 255f, 200f / 255f, 1f);

    /// <summary>The tint while not interactable.</summary>
    public Color DisabledColor { get; set; } = new(200f / 255f, 200f / 255f, 200f / 255f, 128f / 255f);

    /// <summary>Multiplies the tint colours.</summary>
    public float ColorMultiplier { get; set; } = 1f;

    /// <summary>True while the pointer that went down on it is held.</summary>
    public bool IsPointerDown => _pointerDown;

    /// <summary>True when interactable and no canvas group above forbids it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject._components;
            bool stop = false;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || g.IsRemoved || !g.Enabled) continue;
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) stop = true;
            }
            if (stop) break;
        }
        return true;
    }

    /// <summary>The state shown now.</summary>
    public SelectionState CurrentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled : _pointerDown ? SelectionState.Pressed : SelectionState.Normal;

    internal Color CurrentTint
    {
        get
        {
            if (Transition != Transition.ColorTint) return Color.White;
            var c = CurrentSelectionState switch
            {
                SelectionState.Disabled => DisabledColor,
                SelectionState.Pressed => PressedColor,
                _ => NormalColor,
            };
            float k = ColorMultiplier;
            return new Color(MathF.Min(1, c.R * k), MathF.Min(1, c.G * k), MathF.Min(1, c.B * k), MathF.Min(1, c.A * k));
        }
    }

    private void Link()
    {
        if (!IsAlive) return;
        _targetGraphic ??= GameObject.GetComponent<Graphic>();
        if (_targetGraphic is not null && IsActiveAndEnabled) _targetGraphic._tintSource = this;
    }

    private void Unlink()
    {
        if (_targetGraphic is not null && _targetGraphic._tintSource == this) _targetGraphic._tintSource = null;
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Link();

    /// <inheritdoc />
    protected internal override void Start() => Link();

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _pointerDown = false;
        Unlink();
    }

    internal override void OnRemoved() => Unlink();

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerData eventData) => _pointerDown = true;

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerData eventData) => _pointerDown = false;
}
