using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Covers over the rows of display cases that the shop level has not opened yet.</summary>
public class Mise_Huta_Manager : Behaviour
{
    // 0 over the second row (cases 3-5), 1 over the third (cases 6-8).
    private GameObject[] _mise_huta_obj = Array.Empty<GameObject>();

    protected override void Start() => Huta_Chk();

    /// <summary>Removes the covers that the stored shop level allows.</summary>
    public void Huta_Chk()
    {
        if (DateManager.My_ShopLV >= Date_Other.Shop_Tana[1])
        {
            GameObject.Destroy(_mise_huta_obj[0]);
            GameObject.Destroy(_mise_huta_obj[1]);
        }
        else if (DateManager.My_ShopLV >= Date_Other.Shop_Tana[0])
        {
            GameObject.Destroy(_mise_huta_obj[0]);
        }
    }
}
