using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The typewriter base of the dialogue players: a list of lines, each typed out by elapsed game time, and
/// taps that complete a typing line or start the next one. Each page is laid out whole when its line starts
/// and only revealed character by character (counted in UTF-16 units), so words never jump between lines
/// while they type. Subclasses run <see cref="Typing_Step"/> from their per-frame hook.
/// </summary>
public class TextController : Behaviour
{
    /// <summary>The current script's lines, already in the current language.</summary>
    public string[] scenarios = [];

    /// <summary>Seconds per character, 0.001 to 0.3.</summary>
    public float intervalForCharacterDisplay = 0.05f;

    /// <summary>The line being typed.</summary>
    public string currentText = "";

    /// <summary>Seconds the current line takes to type out; 0 shows it whole.</summary>
    public float timeUntilDisplay;

    /// <summary>Game time (scaled seconds since the app started) at which the current line started.</summary>
    public float timeElapsed = 1;

    /// <summary>Lines started so far: the index of the next line.</summary>
    public int currentLine;

    /// <summary>Characters shown at the last update; -1 forces the next one.</summary>
    public int lastUpdateCharacter = -1;

    /// <summary>Taps are taken (from loading a script until its exit).</summary>
    public bool _btn_move;

    /// <summary>The typing step runs (from the start of a line until the last line is complete).</summary>
    public bool _move;

    /// <summary>The bubble is sliding in: typing waits.</summary>
    public bool _bood_move;

    /// <summary>The script's first line has been started.</summary>
    public bool _kaiwa_start;

    /// <summary>The dialogue is sliding out and closes when the bubble arrives.</summary>
    public bool _kaiwa_end;

    /// <summary>The bubble's text.</summary>
    public Text? _text_Serifu;

    /// <summary>The next-page marker, shown when a line is complete.</summary>
    public GameObject? _btn_Next;

    /// <summary>The end marker, shown when the last line is complete and the script closes by itself.</summary>
    public GameObject? _btn_Exit;

    /// <summary>The script's "Char".</summary>
    public int _char;

    /// <summary>The script's "End".</summary>
    public int _end;

    /// <summary>The script's "Ani".</summary>
    public int _ani;

    /// <summary>The script's line numbers.</summary>
    public int[] _serifu = [];

    /// <summary>The script's "QueChk".</summary>
    public int _queChk;

    /// <summary>The script's "QueMoji".</summary>
    public int _queMoji;

    /// <summary>The script's "QueBtn".</summary>
    public int[] _queBtn = [];

    // True once no line has started since the lines were loaded: a tap then starts the first line, whatever
    // the clock says (the load resets the line's time to 1, which a clock below 1 s would read as typing).
    private bool _noLine = true;

    // The current line's completion has been handled (markers, mouth): it runs once per line.
    private bool _lineDone = true;

    /// <summary>The clock lines type by: scaled seconds since the app started (tests put a fake clock here).</summary>
    internal Func<float> Clock = static () => Time.TimeSinceStart;

    private float Now => Clock();

    /// <summary>True once game time has passed the end of the current line's typing.</summary>
    public bool IsCompleteDisplayText => Now > timeElapsed + timeUntilDisplay;

    /// <summary>Loads lines; the next accepted tap starts the first one.</summary>
    public void Syoki_Set(string[] moji)
    {
        _btn_move = true;
        timeUntilDisplay = 0;
        timeElapsed = 1;
        currentLine = 0;
        lastUpdateCharacter = -1;
        _noLine = true;
        _lineDone = true;
        if (_text_Serifu is not null)
        {
            _text_Serifu.Value = "";
            _text_Serifu.VisibleCharacters = -1;
        }
        scenarios = moji;
        _btn_Next?.SetActive(false);
        _btn_Exit?.SetActive(false);
    }

    /// <summary>Starts the next line, if any is left.</summary>
    public void SetNextLine()
    {
        if (currentLine >= scenarios.Length) return;
        _move = true;
        _btn_Next?.SetActive(false);
        Char_Open();
        currentText = scenarios[currentLine];
        timeUntilDisplay = currentText.Length * intervalForCharacterDisplay;
        timeElapsed = Now;
        if (currentLine == 0) _kaiwa_start = true;
        currentLine++;
        lastUpdateCharacter = -1;
        _noLine = false;
        _lineDone = false;
        if (_text_Serifu is not null)
        {
            // The whole page is laid out now; typing only reveals it.
            _text_Serifu.Value = currentText;
            _text_Serifu.VisibleCharacters = 0;
        }
    }

    /// <summary>The typing step: reveals the characters due by now and, once the line's time is over, completes it.</summary>
    protected void Typing_Step()
    {
        if (_bood_move || !_move) return;
        float now = Now;
        float fraction = timeUntilDisplay > 0 ? Math.Clamp((now - timeElapsed) / timeUntilDisplay, 0f, 1f) : 1f;
        // A thousandth of a character of slack: the clock's float rounding must not hold back one that is due.
        int n = Math.Min(currentText.Length, (int)(fraction * currentText.Length + 1e-3f));
        if (n != lastUpdateCharacter)
        {
            if (_text_Serifu is not null) _text_Serifu.VisibleCharacters = n;
            lastUpdateCharacter = n;
        }
        // Tested every frame, not only when the count changes: the last character can land exactly on the
        // line's end time, and the line must still complete on a later frame.
        if (_lineDone || !(now > timeElapsed + timeUntilDisplay || timeUntilDisplay <= 0)) return;
        _lineDone = true;
        if (_text_Serifu is not null) _text_Serifu.VisibleCharacters = -1;
        lastUpdateCharacter = currentText.Length;
        _btn_Next?.SetActive(true);
        Char_Close();
        if (currentLine == scenarios.Length)
        {
            if (_end == 1) _btn_Exit?.SetActive(true);
            _move = false;
        }
    }

    /// <summary>A tap: completes the typing line, or starts the next one, or after the last line takes the exit.</summary>
    public virtual void Btn_Put()
    {
        if (!_btn_move) return;
        Btn_Snd();
        if (_noLine || _lineDone || IsCompleteDisplayText)
        {
            if (currentLine < scenarios.Length)
            {
                SetNextLine();
            }
            else
            {
                _btn_move = false;
                Btn_Exit();
            }
        }
        else
        {
            timeUntilDisplay = 0;
            _btn_Next?.SetActive(true);
        }
    }

    /// <summary>The tap after the last line.</summary>
    public virtual void Btn_Exit()
    {
    }

    /// <summary>A line starts.</summary>
    protected virtual void Char_Open()
    {
    }

    /// <summary>The line is complete.</summary>
    protected virtual void Char_Close()
    {
    }

    /// <summary>The question step after the last line.</summary>
    protected virtual void Exit_End()
    {
    }

    /// <summary>Every accepted tap.</summary>
    protected virtual void Btn_Snd()
    {
    }
}
