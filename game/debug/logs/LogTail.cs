using System.Text;

namespace Brindlewick.Game;

/// <summary>
/// The newest entries of a log, whole entries only, so a panel left running for hours neither grows without
/// limit nor slows its text down. An entry is its text between an opening and a closing part (the tags).
/// </summary>
internal sealed class LogTail
{
    /// <summary>Characters a log keeps at most (one longer entry is kept alone, its text cut to fit).</summary>
    public const int MaxChars = 6000;

    private readonly LinkedList<string> _entries = new();
    private readonly bool _newestFirst;
    private int _chars;
    private string? _text = "";

    public LogTail(bool newestFirst) => _newestFirst = newestFirst;

    public int Count => _entries.Count;

    /// <summary>Adds one entry: <paramref name="open"/>, <paramref name="text"/>, <paramref name="close"/>.</summary>
    /// <remarks>An entry too long for the log loses the end of its text, never its tags: a lost closing tag
    /// would colour every entry after it.</remarks>
    public void Add(string open, string text, string close)
    {
        int room = MaxChars - open.Length - close.Length;
        if (text.Length > room)
        {
            int n = Math.Max(0, room);
            // Never split a surrogate pair.
            if (n > 0 && char.IsHighSurrogate(text[n - 1])) n--;
            text = text[..n];
        }
        var entry = open + text + close;
        _entries.AddLast(entry);
        _chars += entry.Length;
        while (_chars > MaxChars && _entries.First is { } old)
        {
            _chars -= old.Value.Length;
            _entries.RemoveFirst();
        }
        _text = null;
    }

    public void Clear()
    {
        _entries.Clear();
        _chars = 0;
        _text = "";
    }

    /// <summary>The entries joined, oldest first or newest first.</summary>
    public string Text
    {
        get
        {
            if (_text is not null) return _text;
            var sb = new StringBuilder(_chars);
            if (_newestFirst)
                for (var n = _entries.Last; n is not null; n = n.Previous) sb.Append(n.Value);
            else
                foreach (var e in _entries) sb.Append(e);
            return _text = sb.ToString();
        }
    }
}
