using System.Collections;
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The result screen of a finished run: one card per timed step with the step's tool and its star
/// slots, the earned stars lighting one by one, then the sweet's cooking level in half stars.
/// </summary>
public class Result_Cook_Manager : Behaviour
{
    public GameObject _canvas_cook;
    public Result_Recipe_Manager _result_Recipe_Manager;

    /// <summary>The parent of the step cards.</summary>
    public GameObject _cook_put;

    /// <summary>The card template: a child "Haikei" (the tool) and "Star_Gloop" holding the slot template "Star_Pre".</summary>
    public GameObject _cook_Pre;

    public List<GameObject> _cook_Obj = new();
    public List<Sprite> _cook_haikei_list = new();
    public int _cook_nam;
    public Sprite _star_small_on;
    public List<List<GameObject>> _star_small_gloop = new();

    /// <summary>The cooking-level display, its star parent and its star template (an empty star).</summary>
    public GameObject _average;
    public GameObject _average_put;
    public GameObject _average_Pre;

    /// <summary>0 the left half of a star, 1 the right half.</summary>
    public Sprite[] _average_Sprite = Array.Empty<Sprite>();

    public int _cook_lv_max;
    public int _tana_nam;

    private static readonly Vector3 Punch = new(0.5f, 0.5f, 0);
    private const float Star_Wait = 0.4f;

    protected override void Start() => _canvas_cook.SetActive(false);

    /// <summary>Opens the screen for the container the run has just filled.</summary>
    public void Syoki_set(int tana_nam)
    {
        AudioManager.Instance?.StopBGM();
        Invoke(nameof(se_start), 0.1f);
        _canvas_cook.SetActive(true);
        _tana_nam = tana_nam;
        _average.SetActive(false);
        cook_set();
        cook_hyouka();
        StartCoroutine(star_lv_put());
    }

    public void se_start() => Kitchen_Calls.PlaySE("Se12");

    /// <summary>The result's OK: on to the naming screen.</summary>
    public void Btn_OK()
    {
        if (!_canvas_cook.ActiveSelf) return;
        _canvas_cook.SetActive(false);
        _result_Recipe_Manager.Syoki_Set(_tana_nam);
    }

    /// <summary>One card per timed step, showing its tool, scaled and laid out in a row.</summary>
    public void cook_set()
    {
        _cook_haikei_list = new List<Sprite>(Resources.LoadAllSprites("Sprite/Recipe/rizarudo_1"));
        int book = Static_Date_Kaihatu.Book_Nam;
        var steps = Date_Recipe.Recipe_Note_List[book];
        _cook_lv_max = steps.Length;
        _cook_nam = steps.Length - 1;
        var kigu = Date_Kigu.Book_Kigu_List[book];
        for (int i = 0; i < _cook_nam; i++)
        {
            var card = GameObject.Instantiate(_cook_Pre, _cook_put.Transform);
            card.SetActive(true);
            card.Transform.LocalPosition = Vector3.Zero;
            card.Transform.LocalScale = Vector3.One;
            int tool = i < kigu.Length ? kigu[i] : -1;
            var haikei = card.Transform.FindChild("Haikei")?.GameObject.GetComponent<Image>();
            if (haikei is not null && (uint)tool < (uint)_cook_haikei_list.Count) haikei.Sprite = _cook_haikei_list[tool];
            _cook_Obj.Add(card);
        }
        GameObject.Destroy(_cook_Pre);
        float s = _cook_nam == 3 ? 0.9f : 0.75f;
        foreach (var card in _cook_Obj) card.Transform.LocalScale = new Vector3(s, s, s);
        if (_cook_nam > 0) MyFunction.Obj_Naraberu(_cook_Obj, 630 / _cook_nam, 1);
    }

    /// <summary>The star slots of every card: as many as the step's tool level at its clear.</summary>
    public void cook_hyouka()
    {
        var max = Static_Date_Kaihatu.Cooking_Kekka_Max;
        for (int i = 0; i < _cook_Obj.Count; i++) start_set(_cook_Obj[i], i < max.Length ? max[i] : 0);
    }

    /// <summary>Makes max unlit slots in the card's star row from its template.</summary>
    public void start_set(GameObject card, int max)
    {
        var gloop = card.Transform.FindChild("Star_Gloop");
        var pre = gloop?.FindChild("Star_Pre")?.GameObject;
        var list = new List<GameObject>();
        if (gloop is not null && pre is not null)
        {
            for (int k = 0; k < max; k++)
            {
                var slot = GameObject.Instantiate(pre, gloop);
                slot.SetActive(true);
                slot.Transform.LocalPosition = Vector3.Zero;
                slot.Transform.LocalScale = Vector3.One;
                list.Add(slot);
            }
            GameObject.Destroy(pre);
            MyFunction.Obj_Naraberu(list, 38, 1);
        }
        _star_small_gloop.Add(list);
    }

    /// <summary>Lights the earned stars card by card, then shows the cooking level.</summary>
    public IEnumerator star_lv_put()
    {
        var lv = Static_Date_Kaihatu.Cooking_Kekka_Lv;
        for (int i = 0; i < _cook_nam && i < _cook_Obj.Count; i++)
        {
            _cook_Obj[i].Transform.DoPunchScale(Punch, 0.5f, 0, 0);
            var slots = i < _star_small_gloop.Count ? _star_small_gloop[i] : new List<GameObject>();
            int earned = i < lv.Length ? lv[i] : 0;
            for (int s = 0; s < slots.Count; s++)
            {
                if (s >= earned) continue;
                var image = slots[s].GetComponent<Image>();
                if (image is not null) image.Sprite = _star_small_on;
                slots[s].Transform.DoPunchScale(Punch, 0.5f, 0, 0);
                Kitchen_Calls.PlaySE("Se18");
                yield return new WaitForSeconds(Star_Wait);
            }
        }
        heikin_star_lv_put();
    }

    /// <summary>The cooking level: a frame per whole star, then the halves over them, left and right in turn.</summary>
    public void heikin_star_lv_put()
    {
        _average.SetActive(true);
        _average.Transform.DoPunchScale(Punch, 0.5f, 0, 0);
        Kitchen_Calls.PlaySE("Se19");
        int lv = Static_Cook_Date_Set.Cook_Cook_LV(Static_Date_Kaihatu.Cooking_Kekka_Lv);
        int d = (lv + 1) / 2;
        var frames = new List<GameObject>();
        for (int k = 0; k < d; k++) frames.Add(Copy(_average_Pre, null));
        MyFunction.Obj_Naraberu(frames, 125, 0);
        for (int j = 0; j < lv; j++)
        {
            var half = Copy(_average_Pre, j % 2 < _average_Sprite.Length ? _average_Sprite[j % 2] : null);
            half.Transform.LocalPosition = frames[j / 2].Transform.LocalPosition;
        }
        GameObject.Destroy(_average_Pre);
    }

    private GameObject Copy(GameObject pre, Sprite? sprite)
    {
        var go = GameObject.Instantiate(pre, _average_put.Transform);
        go.SetActive(true);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        if (sprite is not null)
        {
            var image = go.GetComponent<Image>();
            if (image is not null) image.Sprite = sprite;
        }
        return go;
    }
}
