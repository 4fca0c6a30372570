/*
 * Drives the ad buttons through the AdMobManager that Start finds by tag; without one, the buttons
 * do nothing. Btn_Put passes this GameObject to Reword_Move_Start, and Ad_Move_End swaps the
 * label's text from Item_None to Item_Get.
 */
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The advertising test screen: banner, interstitial and a rewarded video that credits nothing.</summary>
public class Test_Ad : Behaviour
{
    public Text? _btn_move_text;
    public AdMobManager? _adMobManager;

    protected override void Start()
    {
        if (_btn_move_text is not null) _btn_move_text.Value = Debug_Text.Table.Text(Debug_Text.Item_None);
        _adMobManager = GameObject.FindWithTag("AdMobManager")?.GetComponent<AdMobManager>();
    }

    public void Btn_Baner_ON()
    {
        // bannerView is static, so the instance serves only as the sign that a manager was found.
        if (_adMobManager is not null) AdMobManager.bannerView.Show();
    }

    public void Btn_Baner_OFF()
    {
        if (_adMobManager is not null) AdMobManager.bannerView.Hide();
    }

    public void Btn_Inter_ON()
    {
        if (_adMobManager is not null) AdMobManager.interstitial.Show();
    }

    public void Btn_Put() => _adMobManager?.Reword_Move_Start(GameObject);

    public void Ad_Move_End()
    {
        if (_btn_move_text is not null) _btn_move_text.Value = Debug_Text.Table.Text(Debug_Text.Item_Get);
    }
}
