using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The away-sales popup over the shop: what the shop sold while the player was away. It stays 3 s, pulsing
/// when it comes into view and 1.5 s later, then closes itself; its time runs only while nothing is drawn
/// over it (the level-up panels its points bring, a dialogue, a box, the fader), so its amount is read.
/// </summary>
public class Rusu_Uriage : Behaviour
{
    private const float Pulse_Time = 1.5f;
    private const float Close_Time = 3.0f;

    /// <summary>The money label.</summary>
    public Text? _money;

    /// <summary>The shop-points label.</summary>
    public Text? _shopP;

    public MoveBigSmall? _moveBigSmall;

    // Seconds it has been in view since it opened; below 0 until it first is.
    private float _shown = -1;

    /// <summary>Shows the popup with the money and points; its 3 s start once nothing covers it.</summary>
    public void Syoki_Set(int money, int shopP)
    {
        GameObject.SetActive(true);
        // A second run while it still shows starts its own timing.
        _shown = -1;
        if (_money is not null) _money.Value = MyFunction.Comma(money) + Language_Other.Language_Tan.Text(0);
        if (_shopP is not null) _shopP.Value = MyFunction.Comma(shopP) + Language_Other.Language_Tan.Text(1);
    }

    protected override void Update()
    {
        if (Screen_Cover.Covered(GameObject)) return;
        if (_shown < 0)
        {
            _shown = 0;
            _moveBigSmall?.PyoStart();
            return;
        }
        float before = _shown;
        _shown += Time.DeltaTime;
        if (before < Pulse_Time && _shown >= Pulse_Time) _moveBigSmall?.PyoStart();
        if (_shown >= Close_Time) Btn_Ok();
    }

    /// <summary>The OK button, and the popup's own close: a tap sound, then hidden.</summary>
    public void Btn_Ok()
    {
        _shown = -1;
        AudioManager.Instance?.PlaySE("Se0", 0f);
        GameObject.SetActive(false);
    }
}
