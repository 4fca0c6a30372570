using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Shows and hides the portrait canvas and the dialogue canvas together.</summary>
public class Serifu_Manager : Behaviour
{
    /// <summary>The portrait canvas.</summary>
    public GameObject? _canvas_Char;

    /// <summary>The dialogue canvas (bubble, name plate, markers and the tap area).</summary>
    public GameObject? _canvas_Serifu;

    /// <summary>Shows both canvases.</summary>
    public void Syoki_Set()
    {
        _canvas_Char?.SetActive(true);
        _canvas_Serifu?.SetActive(true);
    }

    /// <summary>Hides both canvases.</summary>
    public void End_Set()
    {
        _canvas_Char?.SetActive(false);
        _canvas_Serifu?.SetActive(false);
    }
}
