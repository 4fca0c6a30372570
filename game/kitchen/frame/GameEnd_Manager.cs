using System.Collections;
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The clear panel of a stage: the earned stars light one by one, the step's result is stored, and
/// then Next (to the progress screen) and the one-ticket retry come up.
/// </summary>
public class GameEnd_Manager : Behaviour
{
    public GameObject _gameClear;

    /// <summary>The star template: its width and local height place the stars.</summary>
    public GameObject _star_Pre;

    /// <summary>0 lit, 1 unlit.</summary>
    public Sprite[] _star_OnOff = Array.Empty<Sprite>();

    public GameObject _star_Gloop;
    public GameObject _btn_Next;

    /// <summary>The retry button; it carries a <see cref="Btn_Retry"/>.</summary>
    public GameObject _btn_Ticket;

    public GameKeika_Manager _gameKeika_Manager;
    public int _star_cnt;

    protected override void Start() => _gameClear.SetActive(false);

    /// <summary>Opens the panel with lv star slots, nam of them earned, and stores them for the current step.</summary>
    public void Syoki_Set(int lv, int nam)
    {
        Kitchen_Calls.PlaySE("Se12");
        _gameClear.SetActive(true);
        Transform.Parent?.GameObject.SetActive(true);
        _star_cnt = nam;

        float w = _star_Pre.RectTransform?.SizeDelta.X ?? 0;
        float y = _star_Pre.Transform.LocalPosition.Y;
        float gap = w + 5;
        for (int i = 0; i < lv; i++)
        {
            var star = GameObject.Instantiate(_star_Pre, _star_Gloop.Transform);
            star.SetActive(true);
            star.Transform.LocalPosition = new Vector3(i * gap - (lv - 1) * gap / 2, y, 0);
            var image = star.GetComponent<Image>()!;
            image.Sprite = _star_OnOff[1];
            if (i < nam) StartCoroutine(Star_On(star, image, i * 0.5f));
            star.Transform.LocalScale = Vector3.One;
        }
        _star_Pre.SetActive(false);

        int step = Static_Date_Kaihatu.Serect_Cooking;
        if ((uint)step < (uint)Static_Date_Kaihatu.Cooking_Kekka_Lv.Length && (uint)step < (uint)Static_Date_Kaihatu.Cooking_Kekka_Max.Length)
        {
            Static_Date_Kaihatu.Cooking_Kekka_Lv[step] = nam;
            Static_Date_Kaihatu.Cooking_Kekka_Max[step] = lv;
        }

        _btn_Next.SetActive(false);
        _btn_Ticket.SetActive(false);
        Invoke(nameof(Btn_SetActive), nam * 0.5f);
    }

    private IEnumerator Star_On(GameObject star, Image image, float wait)
    {
        if (wait > 0) yield return new WaitForSeconds(wait);
        Kitchen_Calls.PlaySE("Se18");
        image.Sprite = _star_OnOff[0];
        star.Transform.DoPunchScale(new Vector3(1.1f, 1.1f, 0), 0.5f, 0, 0);
    }

    /// <summary>Shows Next and the retry at the clear's price, each with a pop.</summary>
    public void Btn_SetActive()
    {
        Pop(_btn_Next);
        _btn_Ticket.GetComponent<Btn_Retry>()?.Syoki_Set(Date_Other.Ticket_Retry_GameClear);
        Pop(_btn_Ticket);
    }

    internal static void Pop(GameObject btn)
    {
        btn.SetActive(true);
        btn.Transform.DoPunchScale(new Vector3(0.5f, 0.5f, 0), 0.5f, 0, 0);
    }

    /// <summary>Next: the progress screen.</summary>
    public void Btn_Next()
    {
        Kitchen_Calls.PlaySE("Se0");
        _gameKeika_Manager.Syoki_set();
    }
}
