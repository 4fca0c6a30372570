/*
 * Drives a text input field through a headless host and checks its text, focus, events and
 * drawing. The fixture builds one canvas with the field and a button beside it, and its two lists
 * collect the change and end-of-edit events in the order they arrive. A test gives the field focus
 * by a click or by ActivateInputField, sends characters and keys through the host, then compares
 * the field's text with the shown text or the lists. Focus has to come first, because an unfocused
 * field ignores typing.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.UI;

public class InputFieldTests
{
    private sealed class Fixture
    {
        public readonly HeadlessHost Host = new();
        public readonly InputField Field;
        public readonly Text Shown;
        public readonly Text Placeholder;
        public readonly List<string> Changes = new();
        public readonly List<string> Ends = new();

        public Fixture(int limit)
        {
            var canvas = UiKit.Canvas();
            var go = UiKit.Element("Name", canvas, 100, 500, 400, 60);
            go.AddComponent<Image>();
            Shown = UiKit.Text("Text", go, 400, 60, "", 20);
            Placeholder = UiKit.Text("Placeholder", go, 400, 60, "名前を入力", 20);
            Field = go.AddComponent<InputField>();
            Field.TextComponent = Shown;
            Field.Placeholder = Placeholder;
            Field.CharacterLimit = limit;
            Field.OnValueChanged.AddListener(Changes.Add);
            Field.OnEndEdit.AddListener(Ends.Add);
            // Spans 0 to 100 both ways, clear of the field at x 100 to 500 and y 500 to 560, so a
            // press here lands outside the field.
            UiKit.Button("Elsewhere", canvas, 0, 0, 100, 100);
            Host.Step();
        }
    }

    [Fact]
    public void TypingRespectsTheLimit_KeysEditAtTheCaret()
    {
        var f = new Fixture(limit: 5);
        Assert.Null(f.Host.Engine.Ui.FocusedField);
        // Typed before any focus: the text stays empty, and the Changes list checked below has no
        // entry for it.
        f.Host.Type("abc");
        Assert.Equal("", f.Field.Text);

        f.Host.Click("Name");
        Assert.True(f.Field.IsFocused);
        Assert.Same(f.Field, f.Host.Engine.Ui.FocusedField);
        f.Host.Type("abc");
        // Three characters are in and the limit is 5, so "de" is taken and "fg" is dropped, with a
        // single change event for the whole call.
        f.Host.Type("defg");
        Assert.Equal("abcde", f.Field.Text);
        Assert.Equal("abcde", f.Shown.Value);
        Assert.False(f.Placeholder.Enabled);

        f.Host.Press(Key.Backspace);
        Assert.Equal("abcd", f.Field.Text);
        // The caret stands after "abcd"; two steps left put it between b and c, so Delete removes
        // the c.
        f.Host.Press(Key.Left);
        f.Host.Press(Key.Left);
        f.Host.Press(Key.Delete);
        Assert.Equal("abd", f.Field.Text);
        f.Host.Press(Key.Home);
        f.Host.Type("X");
        f.Host.Press(Key.End);
        // The carriage return and the tab are filtered out; Y alone goes in and brings the text to
        // exactly five characters.
        f.Host.Type("\r\tY");
        Assert.Equal("XabdY", f.Field.Text);
        // One entry per call or key that altered the text; moving the caret adds none.
        Assert.Equal(new[] { "abc", "abcde", "abcd", "abd", "Xabd", "XabdY" }, f.Changes);

        f.Host.Press(Key.Enter);
        Assert.False(f.Field.IsFocused);
        Assert.Null(f.Host.Engine.Ui.FocusedField);
        Assert.Equal(new[] { "XabdY" }, f.Ends);
        // Enter has released the focus, so this key no longer reaches the text.
        f.Host.Press(Key.Backspace);
        Assert.Equal("XabdY", f.Field.Text);
    }

    [Fact]
    public void TheLimitCountsCharactersAndNeverCutsASurrogatePair()
    {
        var f = new Fixture(limit: 3);
        f.Field.ActivateInputField();
        // The emoji is two UTF-16 units but counts as one character, so a, the emoji and b fill
        // the limit of 3 and the second emoji is dropped.
        f.Host.Type("a😀b😀");
        Assert.Equal("a😀b", f.Field.Text);
        f.Host.Press(Key.Backspace);
        f.Host.Press(Key.Backspace);
        Assert.Equal("a", f.Field.Text);

        // Assigning Text from code is limited as well: four characters become three.
        f.Field.Text = "🍰🍰🍰🍰";
        Assert.Equal("🍰🍰🍰", f.Field.Text);
        f.Host.Press(Key.Home);
        // Right steps over a whole surrogate pair, so Delete then removes the second cake in one
        // piece.
        f.Host.Press(Key.Right);
        f.Host.Press(Key.Delete);
        Assert.Equal("🍰🍰", f.Field.Text);
    }

    [Fact]
    public void WithLimitTypingOnly_ALongerTextIsKeptAndOnlyTypingIsHeld()
    {
        var f = new Fixture(limit: 3);
        // Must be set before the text, or the assignment on the next line would be cut to "abc".
        f.Field.LimitTypingOnly = true;
        f.Field.Text = "abcdef";
        f.Field.CharacterLimit = 3;
        Assert.Equal("abcdef", f.Field.Text);
        f.Field.ActivateInputField();
        f.Host.Type("x");
        Assert.Equal("abcdef", f.Field.Text);
        // Four deletions take "abcdef" to "ab", leaving room for one character: x goes in, y and z
        // are held.
        for (int i = 0; i < 4; i++) f.Host.Press(Key.Backspace);
        f.Host.Type("xyz");
        Assert.Equal("abx", f.Field.Text);
        f.Host.Type("q");
        // Escape brings back the text the field had when it gained focus, even though its six
        // characters exceed the limit.
        f.Host.Press(Key.Escape);
        Assert.Equal("abcdef", f.Field.Text);
    }

    [Fact]
    public void EscapeRestoresTheText_APressElsewhereEndsTheEdit()
    {
        var f = new Fixture(limit: 15);
        f.Field.Text = "ケーキ";
        f.Field.ActivateInputField();
        f.Host.Type("屋");
        f.Host.Press(Key.Escape);
        Assert.Equal("ケーキ", f.Field.Text);
        // Escape ends the edit too, and the event carries the restored text, not the abandoned
        // "ケーキ屋".
        Assert.Equal(new[] { "ケーキ" }, f.Ends);

        f.Host.Click("Name");
        f.Host.Type("屋");
        f.Host.Click("Elsewhere");
        Assert.False(f.Field.IsFocused);
        Assert.Equal(new[] { "ケーキ", "ケーキ屋" }, f.Ends);
    }

    [Fact]
    public void ANonInteractableFieldTakesNoFocusUntilItIsEnabled()
    {
        var f = new Fixture(limit: 15);
        f.Field.Interactable = false;
        f.Host.Click("Name");
        // Activation from code is refused just as the click is.
        f.Field.ActivateInputField();
        Assert.False(f.Field.IsFocused);

        f.Field.Interactable = true;
        f.Field.ActivateInputField();
        Assert.True(f.Field.IsFocused);
    }

    [Fact]
    public void TheCompositionShowsAtTheCaret_AndThePlaceholderOnlyWhenEmpty()
    {
        var f = new Fixture(limit: 15);
        Assert.True(f.Placeholder.Enabled);
        f.Field.ActivateInputField();
        f.Host.Engine.Input.Composition = "けーき";
        f.Host.Step();
        Assert.Equal("けーき", f.Shown.Value);
        Assert.False(f.Placeholder.Enabled);
        // The composition is display only; it enters Text when the input method commits it as
        // typed characters.
        Assert.Equal("", f.Field.Text);

        // The input method's own keys are not edits.
        f.Host.Press(Key.Backspace);
        // Cleared before the commit is typed, so the shown text holds the word once.
        f.Host.Engine.Input.Composition = "";
        f.Host.Type("ケーキ");
        Assert.Equal("ケーキ", f.Shown.Value);
        Assert.Equal("ケーキ", f.Field.Text);
    }

    [Fact]
    public void TheCaretIsDrawnAfterTheTextWhileFocused()
    {
        var f = new Fixture(limit: 15);
        f.Host.Click("Name");
        f.Host.Type("ab");
        var r = f.Host.Render();
        // Field image, then the button elsewhere; the caret is the quad after "ab" (20 px in from the text's left).
        var caret = r.Quads.Single(q => q.Quad.P0.X == 120f);
        // The field's top is 500 + 60 = 560 and a 20 px font has lines of 25 px, so the caret runs
        // from 535 up to 560.
        Assert.Equal(500f + 60f - 25f, caret.Quad.P0.Y, 3);
        Assert.Equal(560f, caret.Quad.P1.Y, 3);

        f.Host.Press(Key.Enter);
        Assert.DoesNotContain(f.Host.Render().Quads, q => q.Quad.P0.X == 120f);
    }
}
