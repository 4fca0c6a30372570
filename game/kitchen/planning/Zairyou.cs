using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A candidate of the ingredient picker: picture, name and level stars; choose it or see its details.</summary>
public class Zairyou : Behaviour
{
    public Development_Syokuzai_Up? _development_Syokuzai_Up;
    public Pad_Gloop _pad_Gloop = null!;

    /// <summary>[0] an unlit star, [1] a lit star.</summary>
    public Sprite[] _starSprite = Array.Empty<Sprite>();

    public Image[] _starImage = Array.Empty<Image>();
    public Image _item = null!;
    public Text _text_name = null!;
    public int _nam;

    public void Message_Syoki_Set(int nam)
    {
        _nam = nam;
        _text_name.Value = Date_Syokuzai.Language_Syokuzai[nam, DateManager.Word];
        int level = DateManager.Syokuzai_List[nam];
        for (int i = 0; i < _starImage.Length; i++) _starImage[i].Sprite = _starSprite[i < level ? 1 : 0];
        _item.Sprite = Recipe_Note_Keisyou.Syokuzai_Sprite(nam);
    }

    /// <summary>Puts the ingredient into the pad's first empty slot.</summary>
    public void Btn_Serect()
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        _pad_Gloop.Syokuzai_Set(_nam);
    }

    /// <summary>Opens the ingredient's detail window.</summary>
    public void Btn_Syousai()
    {
        AudioManager.Instance?.PlaySE("Se0", 0);
        _development_Syokuzai_Up ??= GameObject.FindWithTag("Development_Syokuzai_Up")?.GetComponent<Development_Syokuzai_Up>();
        _development_Syokuzai_Up?.Syoki_Set(_nam);
    }
}
