using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The away-sales popup over the shop: what the shop sold while the player was away. Closes itself after 3 s.</summary>
public class Rusu_Uriage : Behaviour
{
    /// <summary>The money label.</summary>
    public Text? _money;

    /// <summary>The shop-points label.</summary>
    public Text? _shopP;

    public MoveBigSmall? _moveBigSmall;

    /// <summary>Shows the popup with the money and points, pulses it now and 1.5 s later, and closes it after 3 s.</summary>
    public void Syoki_Set(int money, int shopP)
    {
        GameObject.SetActive(true);
        // A second run while it still shows starts its own timing.
        CancelInvoke();
        _moveBigSmall?.PyoStart();
        if (_money is not null) _money.Value = MyFunction.Comma(money) + Language_Other.Language_Tan.Text(0);
        if (_shopP is not null) _shopP.Value = MyFunction.Comma(shopP) + Language_Other.Language_Tan.Text(1);
        Invoke(nameof(Pulse_Again), 1.5f);
        Invoke(nameof(Btn_Ok), 3.0f);
    }

    private void Pulse_Again() => _moveBigSmall?.PyoStart();

    /// <summary>The OK button, and the popup's own close: a tap sound, then hidden.</summary>
    public void Btn_Ok()
    {
        // Closed by the button first: the timed close must not close (and sound) again.
        CancelInvoke();
        AudioManager.Instance?.PlaySE("Se0", 0f);
        GameObject.SetActive(false);
    }
}
