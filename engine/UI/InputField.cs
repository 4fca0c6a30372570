using System.Globalization;
using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>
/// A one-line text field. A click (or <see cref="ActivateInputField"/>) gives it the focus; typed
/// text arrives through the interface kit, and the text an input method is composing is shown at
/// the caret. <see cref="CharacterLimit"/> counts characters as the player sees them (text
/// elements), so a surrogate pair is never cut. Enter ends the edit, Escape ends it and restores
/// the text it had when the focus came.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";
    private int _characterLimit;
    private int _caret;
    private string _composition = "";
    private string _originalText = "";
    private float _blinkStart;
    private global::Brindlewick.Engine.Text? _textComponent;
    private bool _limitTypingOnly;

    /// <summary>The text.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    /// <summary>The most characters (text elements) the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, true);
        }
    }

    /// <summary>
    /// When true the limit governs typing only: text set in code (a default longer than the limit)
    /// is kept whole, and typing adds nothing until the text is below the limit again.
    /// </summary>
    public bool LimitTypingOnly
    {
        get => _limitTypingOnly;
        set
        {
            _limitTypingOnly = value;
            SetText(_text, true);
        }
    }

    /// <summary>The text element that shows the value.</summary>
    public global::Brindlewick.Engine.Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            Refresh();
        }
    }

    /// <summary>The graphic shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>True while the field has the focus.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The caret's place as a character index into <see cref="Text"/>.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = SnapToElement(_text, Math.Clamp(value, 0, _text.Length));
    }

    /// <summary>Caret blinks per second (0: always shown).</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    /// <summary>The caret's width in canvas pixels.</summary>
    public float CaretWidth { get; set; } = 2f;

    /// <summary>Raised with the text after each change.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when the field loses the focus.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Sets the text without raising <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, false);

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (!_limitTypingOnly) value = Truncate(value, _characterLimit);
        bool changed = !string.Equals(value, _text, StringComparison.Ordinal);
        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        if (!changed) return;
        Refresh();
        if (notify) OnValueChanged.Invoke(_text);
    }

    /// <summary>Gives the field the focus (when it is active and interactable), caret at the end.</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (!IsFocused)
        {
            var ui = GameObject.Engine.Ui;
            ui.FocusedField?.DeactivateInputField();
            IsFocused = true;
            _originalText = _text;
            ui.FocusedField = this;
        }
        _caret = _text.Length;
        _blinkStart = Time.UnscaledTime;
        Refresh();
    }

    /// <summary>Takes the focus away and raises <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        _composition = "";
        if (IsAlive && GameObject.Engine.Ui.FocusedField == this) GameObject.Engine.Ui.FocusedField = null;
        Refresh();
        OnEndEdit.Invoke(_text);
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        bool wasFocused = IsFocused;
        ActivateInputField();
        if (!IsFocused) return;
        // A click on a focused field places the caret under the pointer.
        if (wasFocused && _textComponent is { IsAlive: true } t && _composition.Length == 0 &&
            UiMath.ToLocal(t.RectTransform, eventData.Position, out var local))
            CaretPosition = t.GetIndexAt(local);
    }

    /// <inheritdoc />
    protected internal override void Start()
    {
        base.Start();
        Refresh();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (!IsFocused) return;
        var composing = GameObject.Engine.Input.Composition ?? "";
        if (!string.Equals(composing, _composition, StringComparison.Ordinal))
        {
            _composition = composing;
            _blinkStart = Time.UnscaledTime;
            Refresh();
        }
    }

    /// <summary>Typed text from the host: inserted at the caret, up to the limit.</summary>
    internal void Insert(string typed)
    {
        if (!IsFocused || typed.Length == 0) return;
        int room = _characterLimit > 0 ? _characterLimit - CountElements(_text) : int.MaxValue;
        if (room <= 0) return;
        var sb = new System.Text.StringBuilder(typed.Length);
        int i = 0, taken = 0;
        while (i < typed.Length && taken < room)
        {
            int len = StringInfo.GetNextTextElementLength(typed.AsSpan(i));
            if (len <= 0) break;
            var element = typed.AsSpan(i, len);
            i += len;
            // Control characters (Enter, Tab, Backspace as text) are keys, not text.
            if (element.Length == 1 && char.IsControl(element[0])) continue;
            sb.Append(element);
            taken++;
        }
        if (sb.Length == 0) return;
        var inserted = sb.ToString();
        _text = _text.Insert(_caret, inserted);
        _caret += inserted.Length;
        _blinkStart = Time.UnscaledTime;
        Refresh();
        OnValueChanged.Invoke(_text);
    }

    /// <summary>A key from the host while focused.</summary>
    internal void ProcessKey(Key key)
    {
        if (!IsFocused) return;
        // While an input method composes, its own keys belong to it.
        if (_composition.Length > 0) return;
        _blinkStart = Time.UnscaledTime;
        switch (key)
        {
            case Key.Backspace:
                if (_caret > 0)
                {
                    int start = PreviousElement(_text, _caret);
                    _text = _text.Remove(start, _caret - start);
                    _caret = start;
                    Refresh();
                    OnValueChanged.Invoke(_text);
                }
                break;
            case Key.Delete:
                if (_caret < _text.Length)
                {
                    int len = StringInfo.GetNextTextElementLength(_text.AsSpan(_caret));
                    _text = _text.Remove(_caret, len);
                    Refresh();
                    OnValueChanged.Invoke(_text);
                }
                break;
            case Key.Left:
                if (_caret > 0) _caret = PreviousElement(_text, _caret);
                break;
            case Key.Right:
                if (_caret < _text.Length) _caret += StringInfo.GetNextTextElementLength(_text.AsSpan(_caret));
                break;
            case Key.Home:
                _caret = 0;
                break;
            case Key.End:
                _caret = _text.Length;
                break;
            case Key.Enter:
                DeactivateInputField();
                break;
            case Key.Escape:
                SetText(_originalText, true);
                DeactivateInputField();
                break;
        }
    }

    /// <summary>The number of text elements.</summary>
    internal static int CountElements(string s)
    {
        int n = 0;
        for (int i = 0; i < s.Length; n++) i += Math.Max(1, StringInfo.GetNextTextElementLength(s.AsSpan(i)));
        return n;
    }

    private static string Truncate(string s, int limit)
    {
        if (limit <= 0) return s;
        int i = 0;
        for (int n = 0; n < limit && i < s.Length; n++) i += Math.Max(1, StringInfo.GetNextTextElementLength(s.AsSpan(i)));
        return i >= s.Length ? s : s[..i];
    }

    private static int PreviousElement(string s, int index)
    {
        int last = 0;
        for (int i = 0; i < index;)
        {
            last = i;
            i += Math.Max(1, StringInfo.GetNextTextElementLength(s.AsSpan(i)));
        }
        return last;
    }

    private static int SnapToElement(string s, int index)
    {
        int i = 0;
        while (i < index)
        {
            int next = i + Math.Max(1, StringInfo.GetNextTextElementLength(s.AsSpan(i)));
            if (next > index) return i;
            i = next;
        }
        return i;
    }

    /// <summary>Shows the text (with the composition at the caret) and the placeholder.</summary>
    private void Refresh()
    {
        var t = _textComponent;
        if (t is not null && t.IsAlive)
        {
            t._caretOwner = this;
            t.Value = _composition.Length > 0 ? _text.Insert(_caret, _composition) : _text;
        }
        if (Placeholder is { IsAlive: true } p) p.Enabled = _text.Length == 0 && _composition.Length == 0;
    }

    /// <summary>Draws the caret and the composition's underline over the text element.</summary>
    internal void DrawCaret(UiRenderContext ctx, global::Brindlewick.Engine.Text text, in Matrix3x2 world, Color color)
    {
        if (!IsFocused) return;
        if (_composition.Length > 0)
        {
            text.GetCaret(_caret, out var a, out var h);
            text.GetCaret(_caret + _composition.Length, out var b, out _);
            if (MathF.Abs(a.Y - b.Y) < 0.5f && b.X > a.X)
                Graphic.EmitQuad(ctx, Texture.White, world, a.X, a.Y - h, b.X, a.Y - h + 2f, new Vector2(0, 1), new Vector2(1, 0), color);
        }
        if (CaretBlinkRate > 0 && (Time.UnscaledTime - _blinkStart) * CaretBlinkRate % 1f >= 0.5f) return;
        text.GetCaret(_caret + _composition.Length, out var top, out var height);
        Graphic.EmitQuad(ctx, Texture.White, world, top.X, top.Y - height, top.X + CaretWidth, top.Y, new Vector2(0, 1),
            new Vector2(1, 0), color);
    }
}
