using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The settings screen of "Other": the sound switches, the text language (which rebuilds the interface
/// in the new language), the games and privacy pages and the store-review panel. It keeps no state of
/// its own; the int argument of each button is bound in the scene data.
/// </summary>
public class Other_Manager : Behaviour
{
    /// <summary>[0] the selected look, [1] the unselected look of a choice button.</summary>
    public Sprite[] _Sprite_OnOff = new Sprite[2];

    /// <summary>[0] the "on" and [1] the "off" button of the sound effects.</summary>
    public Image[] _btn_Sprite_Se = new Image[2];

    /// <summary>[0] the "on" and [1] the "off" button of the music.</summary>
    public Image[] _btn_Sprite_Bgm = new Image[2];

    /// <summary>One button per text language, by the value of <see cref="DateManager.Word"/>.</summary>
    public Image[] _btn_Sprite_Language = new Image[3];

    /// <summary>The face texts draw with follows the language: traditional Chinese has its own.</summary>
    public static void Text_Face_Set() =>
        Text.CurrentFace = DateManager.Word == 2 ? FontFace.TraditionalChinese : FontFace.Japanese;

    internal static void ResetStatics() => Text.CurrentFace = FontFace.Japanese;

    protected override void Start()
    {
        // Shows the stored switches and applies them once (which rewrites the two volume keys).
        Btn_Se((int)DateManager.Snd_Se);
        Btn_Bgm((int)DateManager.Snd_Bgm);
        Language_Image_Set(DateManager.Word);
    }

    /// <summary>0 switches the sound effects off, 1 on; any other value only re-applies the volumes.</summary>
    public void Btn_Se(int nam)
    {
        if (OnOff_Set(_btn_Sprite_Se, nam)) DateManager.Snd_Se = nam;
        AudioManager.Instance?.ChangeVolume(DateManager.Snd_Bgm, DateManager.Snd_Se);
    }

    /// <summary>0 switches the music off, 1 on; any other value only re-applies the volumes.</summary>
    public void Btn_Bgm(int nam)
    {
        if (OnOff_Set(_btn_Sprite_Bgm, nam)) DateManager.Snd_Bgm = nam;
        AudioManager.Instance?.ChangeVolume(DateManager.Snd_Bgm, DateManager.Snd_Se);
    }

    private bool OnOff_Set(Image[] pair, int nam)
    {
        if (nam != 0 && nam != 1) return false;
        pair[0].Sprite = _Sprite_OnOff[nam == 1 ? 0 : 1];
        pair[1].Sprite = _Sprite_OnOff[nam == 1 ? 1 : 0];
        return true;
    }

    /// <summary>
    /// Chooses text language nam and rebuilds the interface in it: the kept interface root goes and
    /// "Shop" loads at once, without the fader. The next game save stores the language; the share
    /// hashtag keeps the one chosen at start-up.
    /// </summary>
    public void Btn_Language(int nam)
    {
        Language_Image_Set(nam);
        DateManager.Word = nam;
        Text_Face_Set();
        foreach (var obj in GameObject.FindGameObjectsWithTag("DontDestroy")) GameObject.Destroy(obj);
        GameObject.Engine.Scenes.LoadScene("Shop");
    }

    private void Language_Image_Set(int nam)
    {
        for (int i = 0; i < _btn_Sprite_Language.Length; i++)
            _btn_Sprite_Language[i].Sprite = _Sprite_OnOff[i == nam ? 0 : 1];
    }

    /// <summary>The maker's games page.</summary>
    public void Btn_Cr()
    {
        Btn_Tap();
        Application.OpenUrl(DateManager.MyGames);
    }

    /// <summary>The privacy policy page.</summary>
    public void Btn_Privacy()
    {
        Btn_Tap();
        Application.OpenUrl(DateManager.MyPrivacy);
    }

    /// <summary>The store-review panel, when the screen has one.</summary>
    public void Btn_Review()
    {
        Btn_Tap();
        GameObject.FindWithTag("Review_Manager")?.SendMessage("Review_Set", null, false);
    }

    /// <summary>The tap sound only, for the screen's other buttons.</summary>
    public void Btn_Tap() => AudioManager.Instance?.PlaySE("Se0", 0f);
}
