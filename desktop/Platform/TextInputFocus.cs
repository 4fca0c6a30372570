using Brindlewick.Engine;

namespace Brindlewick.Desktop.Platform;

/// <summary>Where the focused text field is, so the system's text input runs only while one has focus.</summary>
internal static class TextInputFocus
{
    /// <summary>The focused input field's canvas rectangle, or null when none has focus.</summary>
    public static Rect? FocusedFieldRect(GameEngine engine)
    {
        var field = engine.Ui.FocusedField;
        if (field is null || !field.IsAlive || !field.IsFocused || !field.GameObject.ActiveInHierarchy) return null;
        return field.GameObject.RectTransform?.WorldBounds;
    }
}
