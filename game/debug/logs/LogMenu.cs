using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Copies the engine's log into an on-screen text; errors in red with their stack trace.</summary>
public class LogMenu : Behaviour
{
    public Text? m_textUI;

    // Lines may be logged from any thread; they wait here until the frame loop writes them.
    private readonly Queue<(string Open, string Text, string Close)> _pending = new();
    private readonly LogTail _log = new(newestFirst: false);
    private LogMessageHandler? _handler;

    protected override void Awake()
    {
        _handler = OnLogMessage;
        Log.MessageReceived += _handler;
    }

    protected override void OnDestroy()
    {
        if (_handler is not null) Log.MessageReceived -= _handler;
        _handler = null;
    }

    private void OnLogMessage(string text, string stackTrace, LogLevel type)
    {
        if (string.IsNullOrEmpty(text)) return;
        string open = "", close = "\n";
        if (type == LogLevel.Error)
        {
            if (!string.IsNullOrEmpty(stackTrace)) text = text + "\n" + stackTrace;
            // Red, the tags kept apart from the text so that cutting a long entry keeps them.
            open = "<color=red>";
            close = "</color>\n";
        }
        lock (_pending)
        {
            _pending.Enqueue((open, text, close));
            // A flood between two frames keeps only what the text would keep anyway.
            while (_pending.Count > 200) _pending.Dequeue();
        }
    }

    protected override void Update()
    {
        lock (_pending)
        {
            if (_pending.Count == 0) return;
            while (_pending.TryDequeue(out var line)) _log.Add(line.Open, line.Text, line.Close);
        }
        if (m_textUI is not null)
        {
            m_textUI.RichText = true;
            m_textUI.Value = _log.Text;
        }
    }

    /// <summary>The log so far, as written to the text.</summary>
    public string LogText => _log.Text;
}
