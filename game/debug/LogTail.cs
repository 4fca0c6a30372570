using System.Text;

namespace Brindlewick.Game;

/// <summary>
/// The newest entries of a log, whole entries only (a cut never splits a colour tag from its end), so a panel
/// left running for hours neither grows without limit nor slows its text down.
/// </summary>
internal sealed class LogTail
{
    /// <summary>Characters a log keeps at most (one longer entry is kept alone, cut to this).</summary>
    public const int MaxChars = 6000;

    private readonly LinkedList<string> _entries = new();
    private readonly bool _newestFirst;
    private int _chars;
    private string? _text = "";

    public LogTail(bool newestFirst) => _newestFirst = newestFirst;

    public int Count => _entries.Count;

    public void Add(string entry)
    {
        if (entry.Length > MaxChars) entry = entry[..MaxChars];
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
