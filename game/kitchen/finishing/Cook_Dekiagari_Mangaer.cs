using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The finished stage of the books without decoration (cookie and donut): stores the sweet as the scene
/// starts, shows the chosen shape in the run's colours on a tray that tilts into view, then opens the
/// result screen.
/// </summary>
public class Cook_Dekiagari_Mangaer : Cook_Kansei_Keisyou
{
    /// <summary>The tray holding the shapes.</summary>
    public GameObject _kazari_Gloop;

    public Result_Cook_Manager _result_Cook_Manager;

    /// <summary>One object per cookie shape; its children are cookies, each with a child "kiji" (the dough).</summary>
    public GameObject[] _recipe0_Obj = Array.Empty<GameObject>();

    /// <summary>One object per donut shape; its children are donuts with children "ue", "sita" (the halves) and "choco" (the glaze).</summary>
    public GameObject[] _recipe3_Obj = Array.Empty<GameObject>();

    protected override void Start()
    {
        syoki_set();
        bgm_start();
        katamuki_set();
    }

    public override int shopCase_Date_Set(bool kari)
    {
        int t = Free_Case();
        if (t < 0)
        {
            Log.Info("登録する棚がない");
            return -1;
        }
        // The case may not be the one the make step cleaned (sales can free an earlier one meanwhile).
        Kazari_Clear("S", t);
        var ids = new List<int>();
        if (_recipe_nam == 3)
        {
            DateManager.ShopCase_Donatu_Kata[t] = Static_Date_Kaihatu.Item3_Kata;
            DateManager.ShopCase_Donatu_Choco[t] = Choco();
        }
        else if (_recipe_nam == 0)
        {
            DateManager.ShopCase_Cookie_Kata[t] = Static_Date_Kaihatu.Item0_Kata;
            ids.Add(-1);
        }
        kyotu_save_ShopCase(kari, t, ids, DateManager.ShopCase_Syu[t]);
        return t;
    }

    public override int irai_Date_Set(bool kari)
    {
        int t = Static_Date_Kaihatu.Cooking_Memo;
        if (!Irai_Chk(t)) return -1;
        Kazari_Clear("I", t);
        var ids = new List<int>();
        if (_recipe_nam == 3)
        {
            DateManager.Irai_Donatu_Kata[t] = Static_Date_Kaihatu.Item3_Kata;
            DateManager.Irai_Donatu_Choco[t] = Choco();
        }
        else if (_recipe_nam == 0)
        {
            DateManager.Irai_Cookie_Kata[t] = Static_Date_Kaihatu.Item0_Kata;
            ids.Add(-1);
        }
        return kyotu_save_Irai(kari, t, ids, DateManager.Irai_Syu[t]) ? t : -1;
    }

    // The first usable case without pieces, -1 when every one is stocked.
    private static int Free_Case() => Recipe_Note_Keisyou.Free_Case();

    private static int Choco() => Static_Date_Kaihatu.Item3_Choco.Length > 0 ? Static_Date_Kaihatu.Item3_Choco[0] : -1;

    /// <summary>Stores first, shows the run's sweet, then opens the result screen half a second later.</summary>
    public void syoki_set()
    {
        _recipe_nam = Static_Date_Kaihatu.Book_Nam;
        int memo = Static_Date_Kaihatu.Cooking_Memo;
        int t = memo == -1 ? shopCase_Date_Set(false) : irai_Date_Set(false);

        if (_recipe_nam == 0) Cookie_Set();
        else if (_recipe_nam == 3) Donatu_Set();

        if (t < 0)
        {
            if (memo == -1)
            {
                // Only a hand-edited save gets here: the run waits, to be resumed once a case is free.
                Kitchen_Modoru(Language_Other.Language_Gengo.Text(160));
            }
            else
            {
                // The order went while the run waited: nothing to deliver, the run is over.
                Static_Date_Kaihatu.Cooking_Chk = 0;
                Kitchen_Modoru(Kitchen_Text.Text(Kitchen_Text.Irai_Nasi));
            }
            return;
        }
        Tweens.DelayedCall(0.5f, () => _result_Cook_Manager.Syoki_set(t)).SetTarget(this);
    }

    private void Cookie_Set()
    {
        int kata = Static_Date_Kaihatu.Item0_Kata;
        Color tint = Static_Date_Kaihatu.Item0_Color;
        var chosen = (uint)kata < (uint)_recipe0_Obj.Length ? _recipe0_Obj[kata] : null;
        if (chosen is not null)
        {
            var tr = chosen.Transform;
            for (int i = 0; i < tr.ChildCount; i++)
                Tint(tr.GetChild(i).FindChild("kiji"), tint);
            chosen.SetActive(true);
        }
        foreach (var o in _recipe0_Obj)
            if (o != chosen) GameObject.Destroy(o);
        if (_recipe3_Obj.Length > 0) GameObject.Destroy(_recipe3_Obj[0].Transform.Parent?.GameObject);
    }

    private void Donatu_Set()
    {
        int kata = Static_Date_Kaihatu.Item3_Kata;
        int choco = Choco();
        Color tint = Static_Date_Kaihatu.Item3_Color;
        var chosen = (uint)kata < (uint)_recipe3_Obj.Length ? _recipe3_Obj[kata] : null;
        if (chosen is not null)
        {
            var tr = chosen.Transform;
            for (int i = 0; i < tr.ChildCount; i++)
            {
                var donut = tr.GetChild(i);
                Tint(donut.FindChild("ue"), tint);
                Tint(donut.FindChild("sita"), tint);
                var glaze = donut.FindChild("choco");
                if (glaze is null) continue;
                if (choco == -1) GameObject.Destroy(glaze.GameObject);
                else if ((uint)choco < DateManager.Syokuzai_List_Max &&
                         (uint)Date_Syokuzai.Syokuzai_Color[choco] < (uint)Date_Recipe.Choco_Color.Length)
                    Tint(glaze, Date_Recipe.Choco_Color[Date_Syokuzai.Syokuzai_Color[choco]]);
            }
            chosen.SetActive(true);
        }
        foreach (var o in _recipe3_Obj)
            if (o != chosen) GameObject.Destroy(o);
        if (_recipe0_Obj.Length > 0) GameObject.Destroy(_recipe0_Obj[0].Transform.Parent?.GameObject);
    }

    private static void Tint(Transform? t, Color c)
    {
        var r = t?.GameObject.GetComponent<SpriteRenderer>();
        if (r is not null) r.Color = c;
    }

    /// <summary>The tray rises into place and tips toward the viewer.</summary>
    public void katamuki_set()
    {
        var t = _kazari_Gloop.Transform;
        t.DoLocalMoveY(1.02f, 0.6f);
        t.DoLocalRotate(new Vector3(150, 0, 0), 2f).SetEase(Ease.Linear);
    }
}
