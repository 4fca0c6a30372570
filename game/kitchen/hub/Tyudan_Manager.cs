using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// Offers to resume a run cut short when the app closed, each time its scene starts while one is
/// pending. A run for an order goes on only while its slot still holds that order.
/// </summary>
public class Tyudan_Manager : Behaviour
{
    // Yes enters the stored step once.
    private bool _retry_chk;

    protected override void Start() => Invoke(nameof(chk_set), 0.2f);

    public void chk_set()
    {
        if (Static_Date_Kaihatu.Cooking_Chk != 1) return;
        Kitchen_Calls.Message_Window()?.Window_Set("Retry_Chk", GameObject, Language_Other.Language_Gengo.Text(131), Kitchen_Calls.No_Yes());
    }

    /// <summary>The answer: 1 resumes the same run, free; 0 ends it.</summary>
    public void Retry_Chk(int nam)
    {
        Kitchen_Calls.PlaySE("Se0");
        if (nam == 0)
        {
            Static_Date_Kaihatu.Tyudan_Owari();
            return;
        }
        if (nam != 1 || _retry_chk || Static_Date_Kaihatu.Cooking_Chk != 1) return;
        _retry_chk = true;
        // The planning screens may have been browsed since the start: the run goes on as it was saved.
        Static_Date_Kaihatu.Tyudan_Modosu();
        if (!Static_Date_Kaihatu.Irai_Modosu_Chk())
        {
            // The order the run was cooking for is gone (expired, replaced or delivered elsewhere).
            Static_Date_Kaihatu.Cooking_Chk = 0;
            Kitchen_Calls.Message_Window()?.Window_Set("Btn_Tyudan_Toji", GameObject, Kitchen_Text.Text(Kitchen_Text.Irai_Nasi),
                new[] { Language_Other.Language_Gengo.Text(2) });
            return;
        }
        // The bar and the banner go only when the stage is really being entered.
        if (!Static_Date_Kaihatu.Serect_Stage()) return;
        Kitchen_Calls.UI_Hyouji(false);
        Kitchen_Calls.Banner(false);
    }

    /// <summary>The answer of the order-gone notice: nothing to do.</summary>
    public void Btn_Tyudan_Toji(int nam)
    {
    }
}
