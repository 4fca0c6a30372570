/*
 * Draws one option row and reports presses on it. Message_Syoki_Set must come first, since it
 * stores the option number that the check mark and the press both use. The choice itself is held
 * by _serect_Page_Gloop, so a row shows a changed choice once Chk_Reset runs again.
 */
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A row of the shape and colouring chooser: the option's picture and name and the check mark.</summary>
public class Btn_Kata : Behaviour
{
    public Serect_Page_Gloop _serect_Page_Gloop = null!;
    public Image _kataImage = null!;
    public Image _chkImage = null!;
    public Text _name = null!;
    public int _recipe;
    public int _nam;

    public void Message_Syoki_Set(int nam)
    {
        _recipe = _serect_Page_Gloop.Get_Recipe();
        _nam = nam;
        int w = DateManager.Word;
        // Any other recipe leaves the picture and name as they were, though the check mark is
        // still refreshed.
        switch (_recipe)
        {
            case 0:
                _kataImage.Sprite = Resources.LoadSprite("Sprite/UI_Katanuki/kata_serect_0_" + nam);
                _name.Value = Date_Recipe.Language_Cookie_Kata[nam, w];
                break;
            case 2:
                _kataImage.Sprite = Resources.LoadSprite("Sprite/Sikiso/sikiso_serect_" + nam);
                _name.Value = Date_Recipe.Language_Sikiso[nam, w];
                break;
            case 3:
                _kataImage.Sprite = Resources.LoadSprite("Sprite/UI_Katanuki/kata_serect_3_" + nam);
                _name.Value = Date_Recipe.Language_Donatu_Kata[nam, w];
                break;
        }
        Chk_Reset();
    }

    public void Chk_Reset() =>
        _chkImage.Sprite = Resources.LoadSprite("Sprite/UI_Katanuki/kata_serect_btn_" +
                                                (_nam == _serect_Page_Gloop.Get_Serect_Kata() ? "On" : "Off"));

    public void Btn_Serect()
    {
        // Passes the number on without redrawing this row's check mark.
        AudioManager.Instance?.PlaySE("Se0", 0);
        _serect_Page_Gloop.Kata_Set(_nam);
    }
}
