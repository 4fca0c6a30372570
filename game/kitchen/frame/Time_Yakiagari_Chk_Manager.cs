using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The oven's baking gauge: its pieces coloured by the oven's level, and a pointer that walks along it.</summary>
public class Time_Yakiagari_Chk_Manager : Behaviour
{
    /// <summary>The gauge pieces; piece 0 keeps its scene sprite.</summary>
    public Image[] _yakiImage = Array.Empty<Image>();

    /// <summary>The piece sprites by zone.</summary>
    public Sprite[] _yakiColor = Array.Empty<Sprite>();

    public GameObject _mark;
    public GameObject[] _yakiObj = Array.Empty<GameObject>();

    /// <summary>
    /// At level L the first L pieces show the L zone sprites and the pieces beyond show sprite L - 1;
    /// at level 5 piece 6 shows sprite 3. Levels outside 1..5 count as the nearest of them.
    /// </summary>
    public void Syoki_Set(int kigu_lv)
    {
        kigu_lv = Cook_Keisyou.Kigu_Lv_Chk(kigu_lv);
        for (int j = 1; j <= 6; j++)
            _yakiImage[j].Sprite = j <= kigu_lv ? _yakiColor[j - 1] : _yakiColor[kigu_lv - 1];
        if (kigu_lv == 5) _yakiImage[6].Sprite = _yakiColor[3];
    }

    /// <summary>Moves the pointer to position nam.</summary>
    public void Yaki_set(int nam) => _mark.Transform.LocalPosition = _yakiObj[nam].Transform.LocalPosition;
}
