/*
 * Builds the decorating scene once from the run state, then lets its buttons change the view and
 * the input switches until the sweet is stored. Start runs syoki_set, which picks the cream and
 * toppings for the book and hands them to Dodai_Set and Sara_Set. Placed things are registered
 * through List_Obj_Set in four lists that share one index, and both store methods write those
 * lists out. Preview and OK take the same store path and differ in the kari flag. Button handlers
 * check Btn_Open first, and those touching Zairyou_Move or Item_rotation settle a waiting restore
 * before they change anything.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The decorating stage, the last step of the decorated books: builds the base, the plates with their
/// toppings and the piping bag from the run's choices; the player drags and pipes onto the base, tilts
/// and zooms the view, resets, loads the sample, previews the record and finishes with OK, which stores
/// the sweet and its decoration and opens the result screen.
/// </summary>
public class Cook_Kazarituke_Mangaer : Cook_Kansei_Keisyou
{
    /// <summary>Pieces may be grabbed and moved (false while tilted, while the preview is open and after OK).</summary>
    public static bool Zairyou_Move = true;

    /// <summary>Rotation mode: a tap turns a piece instead of grabbing it.</summary>
    public static bool Item_rotation;

    /// <summary>
    /// The two zoom states as camera local height and field of view: -0.55 with 32 is the wide
    /// view, -1.57 with 21 the close one. bigSmall_Set picks the pair by _btn_big.
    /// </summary>
    public static float Start_CameraY = -0.55f;
    public static int Start_fieldOfView = 32;
    public static float End_CameraY = -1.57f;
    public static int End_fieldOfView = 21;

    /// <summary>Start values, for the one reset entry point.</summary>
    internal static void ResetStatics()
    {
        // Both switches are static and outlive a stage object, so syoki_set also sets them again
        // for each new stage.
        Zairyou_Move = true;
        Item_rotation = false;
    }

    public Result_Cook_Manager? _result_Cook_Manager;
    public GameObject? _canvas_UI_Btn;
    public GameObject? _zairyou_Pre;
    public GameObject? _kazari_Gloop;
    public GameObject? _osara_Gloop;
    public List<GameObject> _target = new();
    /// <summary>
    /// Indexed by book number, 0 to 6, like _dodaiCreamColor. Dodai_Set keeps the entry of the
    /// current book and destroys the others.
    /// </summary>
    public GameObject?[] _dodaiObjList = new GameObject?[7];
    public GameObject? _dodai_Gloop;
    public List<SpriteRenderer> _dodaiCreamColor_0 = new();
    public List<SpriteRenderer> _dodaiCreamColor_1 = new();
    public List<SpriteRenderer> _dodaiCreamColor_2 = new();
    public List<SpriteRenderer> _dodaiCreamColor_3 = new();
    public List<SpriteRenderer> _dodaiCreamColor_4 = new();
    public List<SpriteRenderer> _dodaiCreamColor_5 = new();
    public List<SpriteRenderer> _dodaiCreamColor_6 = new();
    public List<List<SpriteRenderer>> _dodaiCreamColor = new();
    public Btn_Sample? _btn_Sample;
    public Image? _btn_sample;
    public Sweet_Syousai_Mangaer? _sweet_Syousai_Mangaer;
    public MessageWindow_Mangaer? _messageWindow_Mangaer;

    /// <summary>The cream: an ingredient id, -1 plain, -2 for a book without a piping bag.</summary>
    public int _zairyou_cream = -2;

    public List<int> _zairyou_syokuzai = new();
    /// <summary>
    /// Pieces laid on each topping plate: with 3, two chosen toppings give six pieces.
    /// </summary>
    public int _zairyou_max = 3;
    /// <summary>
    /// Local places of the pieces on a plate. Sara_Set wraps the index, so a fourth piece would
    /// share the place of the first.
    /// </summary>
    public Vector3[] _zai_xyz = { new(0.35f, 0, 0.19f), new(-0.35f, 0, 0.18f), new(0, 0, -0.38f) };
    public GameObject? _cameraObj;
    public Camera? _camera;

    /// <summary>
    /// Four parallel lists: index i describes one placed thing by object, kind, ingredient and
    /// rotation step. Add and remove through List_Obj_Set and List_Obj_Destroy, or the entries stop
    /// matching.
    /// </summary>
    public List<GameObject> _list_Obj = new();
    public List<int> _list_Syu = new();
    public List<int> _list_Zairyou = new();
    public List<int> _list_Kakudo = new();

    public Image? _btn_move_rotation_Image;
    public GameObject? _btn_Modoru;
    public Sprite?[] _rotation_move_Sprite = new Sprite?[2];
    public Sprite?[] _big_small_Sprite = new Sprite?[2];
    public Sprite?[] _naname_top_Sprite = new Sprite?[2];
    public Image? _rotation_move_Image;
    public Image? _big_small_Image;
    public Image? _naname_top_Image;
    public Text? _rotation_move_Text;
    public Text? _big_small_Text;
    public Text? _naname_top_Text;
    public bool _btn_big;
    public bool _katamuki;
    /// <summary>
    /// The values of Zairyou_Move and Item_rotation from before the preview, put back by time_chk.
    /// </summary>
    public bool _move_chk;
    public bool _rotation_chk;

    /// <summary>The piping bag of this run, null for the books without one.</summary>
    public Drag_Cream? _drag_Cream;

    // OK was taken: the stage is over.
    private bool _kansei_chk;
    // The detail panel is open, or its switches wait to come back.
    private bool _syousai_open;
    /// <summary>
    /// True from the panel's closing until time_chk has run, either by its timer or early through
    /// Restore_Now.
    /// </summary>
    private bool _restore_pending;

    // The tilted sweet's height when zoomed in: the zoomed camera looks lower, so the sweet comes down into its view.
    private const float Katamuki_Big_Y = -0.6f;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    protected override void Start()
    {
        // Must come before Label_Set, because the labels are drawn from the flags that syoki_set
        // resets.
        syoki_set();
        bgm_start();
        Label_Set();
    }

    /// <summary>Whether the stage's buttons act: not after OK, not while the detail panel is open.</summary>
    public bool Btn_Open() => !_kansei_chk && !_syousai_open;

    public bool Get_Katamuki() => _katamuki;

    /// <summary>
    /// The order matters: the camera must be found before bigSmall_Set, and the book, cream and
    /// toppings must be known before Dodai_Set tints the base and Sara_Set counts the plates.
    /// </summary>
    public void syoki_set()
    {
        _sweet_Syousai_Mangaer = GameObject.FindWithTag("Sweet_Syousai_Mangaer")?.GetComponent<Sweet_Syousai_Mangaer>();
        _messageWindow_Mangaer = GameObject.FindWithTag("MessageWindow_Mangaer")?.GetComponent<MessageWindow_Mangaer>();
        _camera = Camera.Main;
        _cameraObj = _camera?.GameObject;

        Zairyou_Move = true;
        _katamuki = false;
        _btn_big = false;
        Item_rotation = false;
        _btn_Modoru?.SetActive(false);
        bigSmall_Set();

        _dodaiCreamColor = new List<List<SpriteRenderer>>
        {
            _dodaiCreamColor_0, _dodaiCreamColor_1, _dodaiCreamColor_2, _dodaiCreamColor_3,
            _dodaiCreamColor_4, _dodaiCreamColor_5, _dodaiCreamColor_6,
        };

        _recipe_nam = Static_Date_Kaihatu.Book_Nam;
        // Books 5 and 6 leave _zairyou_cream at -2 and so get no bag. The compacted toppings are
        // written back to the run state, so { 4, -1, 9 } becomes { 4, 9 } there too. Books 0 and 3
        // have no case and end up with no toppings.
        switch (_recipe_nam)
        {
            case 1:
                _zairyou_cream = First(Static_Date_Kaihatu.Item1_Cream);
                Static_Date_Kaihatu.Item1_Kazari = Compact(Static_Date_Kaihatu.Item1_Kazari);
                break;
            case 2:
                _zairyou_cream = First(Static_Date_Kaihatu.Item2_Choco);
                Static_Date_Kaihatu.Item2_Kazari = Compact(Static_Date_Kaihatu.Item2_Kazari);
                break;
            case 4:
                _zairyou_cream = First(Static_Date_Kaihatu.Item4_Cream);
                Static_Date_Kaihatu.Item4_Kazari = Compact(Static_Date_Kaihatu.Item4_Kazari);
                break;
            case 5:
                Static_Date_Kaihatu.Item5_Kazari = Compact(Static_Date_Kaihatu.Item5_Kazari);
                break;
            case 6:
                Static_Date_Kaihatu.Item6_Kazari = Compact(Static_Date_Kaihatu.Item6_Kazari);
                break;
        }
        // A copy, so changing this list does not change the array in the run state.
        _zairyou_syokuzai = new List<int>(Kazari_Choice(_recipe_nam));

        Dodai_Set();
        Sara_Set();
    }

    /// <summary>
    /// An empty array gives -1, the plain cream, which still counts as having a bag in Sara_Set.
    /// </summary>
    private static int First(int[] a) => a.Length > 0 ? a[0] : -1;

    /// <summary>The chosen decorations without the empty slots, in their order.</summary>
    public static int[] Compact(int[] slots)
    {
        // The first pass counts the filled slots to size the result, the second copies them: { -1,
        // 7, -1, 3 } counts 2 and gives { 7, 3 }. With no filled slot the result is empty.
        int n = 0;
        foreach (var v in slots) if (v >= 0) n++;
        var r = new int[n];
        n = 0;
        foreach (var v in slots) if (v >= 0) r[n++] = v;
        return r;
    }

    private static int[] Kazari_Choice(int book) => book switch
    {
        1 => Static_Date_Kaihatu.Item1_Kazari,
        2 => Static_Date_Kaihatu.Item2_Kazari,
        4 => Static_Date_Kaihatu.Item4_Kazari,
        5 => Static_Date_Kaihatu.Item5_Kazari,
        6 => Static_Date_Kaihatu.Item6_Kazari,
        _ => Array.Empty<int>(),
    };

    /// <summary>The base's tint: the cake's cream flavour, the macaron's colouring, else white.</summary>
    public Color Dodai_Tint()
    {
        // Plain cream, or an id for which Cream_Tint returns false, falls through to white.
        if (_recipe_nam == 1 && _zairyou_cream != -1 && Drag_Cream.Cream_Tint(_zairyou_cream, out var c)) return c;
        if (_recipe_nam == 2)
        {
            // The unsigned comparison turns a negative colouring into a huge number, so one test
            // rejects both ends of the range and the base stays white.
            int k = Static_Date_Kaihatu.Item2_SyokuSikiso;
            if ((uint)k < (uint)Date_Recipe.Macron_Color.Length) return Date_Recipe.Macron_Color[k];
        }
        return new Color32(255, 255, 255, 255);
    }

    private void Dodai_Set()
    {
        int book = _recipe_nam;
        for (int i = 0; i < _dodaiObjList.Length; i++)
        {
            var o = _dodaiObjList[i];
            if (o is null) continue;
            // A run uses a single base, so the objects of the other books are removed rather than
            // hidden.
            if (i != book) GameObject.Destroy(o);
            else o.SetActive(true);
        }
        if ((uint)book >= (uint)_dodaiCreamColor.Count) return;
        var parts = _dodaiCreamColor[book];
        var tint = Dodai_Tint();
        foreach (var r in parts) if (r is not null) r.Color = tint;
        // The macaron's second part is its filling. The loop above has already given it the shell
        // colour, so this must come after.
        if (book == 2 && parts.Count > 1 && Drag_Cream.Cream_Tint(_zairyou_cream, out var filling)) parts[1].Color = filling;
    }

    private void Sara_Set()
    {
        if (_zairyou_Pre is null || _osara_Gloop is null) return;
        // Both -1 (plain) and a real ingredient id mean a bag; -2 means none. A bag with two
        // toppings therefore needs three plates, and plates beyond the markers in _target are not
        // built.
        bool bag = _zairyou_cream >= -1;
        int plates = _zairyou_syokuzai.Count + (bag ? 1 : 0);
        var sara = new List<GameObject>(plates);
        for (int i = 0; i < plates && i < _target.Count; i++)
        {
            var p = GameObject.Instantiate(_zairyou_Pre, _osara_Gloop.Transform);
            p.Transform.LocalEulerAngles = Vector3.Zero;
            p.Transform.LocalPosition = _target[i].Transform.LocalPosition;
            p.SetActive(true);
            sara.Add(p);
        }
        // The template and the markers go once the plates are cloned and placed. Destroying them
        // earlier would take away what the loop copies from.
        GameObject.Destroy(_zairyou_Pre);
        if (_target.Count > 0 && _target[0].Transform.Parent is { } markers) GameObject.Destroy(markers.GameObject);

        // The bag takes plate 0 and moves the toppings one plate on. With first at 1, plate 2
        // holds topping 2 - 1 = 1; without a bag, plate and topping numbers are equal.
        int first = 0;
        if (bag && (_recipe_nam == 1 || _recipe_nam == 2 || _recipe_nam == 4) && sara.Count > 0)
        {
            var bagObj = GameObject.Instantiate("Prefab/Cream/sibori", sara[0].Transform);
            bagObj.Transform.LocalEulerAngles = new Vector3(0, 23, 0);
            bagObj.Transform.LocalPosition = new Vector3(-0.59f, -0.83f, 0.25f);
            _drag_Cream = bagObj.GetComponent<Drag_Cream>();
            _drag_Cream?.Syoki_Set(_zairyou_cream, _dodai_Gloop!, 0);
            // The sample pipes with this same bag, so its blobs get the cream of this run.
            if (_btn_Sample is not null) _btn_Sample._drag_Cream = _drag_Cream;
            first = 1;
        }

        var pieces = new List<Drag_Syokuzai>();
        for (int i = first; i < sara.Count; i++)
        {
            int d = _zairyou_syokuzai[i - first];
            for (int c = 0; c < _zairyou_max; c++)
            {
                // The prefab is looked up by ingredient id, so id 7 loads
                // "Prefab/Zairyou/zairyou_7". An object without a Drag_Syokuzai stays on its plate
                // but is left out of the sample's list.
                var go = GameObject.Instantiate("Prefab/Zairyou/zairyou_" + d, sara[i].Transform);
                go.Transform.LocalEulerAngles = Vector3.Zero;
                go.Transform.LocalPosition = _zai_xyz[c % _zai_xyz.Length];
                if (go.GetComponent<Drag_Syokuzai>() is not { } piece) continue;
                piece.Syoki_Set(d, _dodai_Gloop!, Kazari_Syu.Syu_Zairyou);
                piece.Sara_Set(sara[i]);
                pieces.Add(piece);
            }
        }
        if (_btn_Sample is not null)
        {
            // Btn_Sample pairs this list with its markers by index, so the order built here
            // decides which piece goes where. With three pieces to a plate, its first three
            // markers take the first topping's pieces.
            _btn_Sample._zaiObj = pieces;
            _btn_Sample._recipeNam = _recipe_nam;
        }
    }

    // ---- the decoration lists ----

    public void List_Obj_Set(GameObject obj, int syu, int zai)
    {
        _list_Obj.Add(obj);
        _list_Syu.Add(syu);
        _list_Zairyou.Add(zai);
        // The step starts at 0 and is refreshed from the object by Kakudo_Set when storing, so
        // later turns need not update this list.
        _list_Kakudo.Add(0);
    }

    public void List_Obj_Destroy(GameObject obj)
    {
        // An object that was never registered is ignored. Otherwise the same index leaves all four
        // lists, which keeps them aligned.
        int i = _list_Obj.IndexOf(obj);
        if (i < 0) return;
        _list_Obj.RemoveAt(i);
        _list_Syu.RemoveAt(i);
        _list_Zairyou.RemoveAt(i);
        _list_Kakudo.RemoveAt(i);
    }

    // ---- the view ----

    /// <summary>Zooms in or out to the current zoom state over half a second.</summary>
    public void bigSmall_Set()
    {
        if (_cameraObj is null || _camera is null) return;
        float y = _btn_big ? End_CameraY : Start_CameraY;
        float fov = _btn_big ? End_fieldOfView : Start_fieldOfView;
        // The local keeps both tween callbacks on this camera even if the _camera field changes
        // while the tween runs.
        var cam = _camera;
        _cameraObj.Transform.DoLocalMoveY(y, 0.5f);
        Tweens.To(() => cam.FieldOfView, v => cam.FieldOfView = v, fov, 0.5f).SetTarget(cam);
    }

    /// <summary>Tilts the sweet to the side view or back to the top view.</summary>
    public void btn_katamuki()
    {
        // Applies the state already in _katamuki and does not flip it; callers change the flag
        // first.
        if (_kazari_Gloop is null) return;
        var t = _kazari_Gloop.Transform;
        if (_katamuki)
        {
            t.DoLocalMoveY(_btn_big ? Katamuki_Big_Y : 1.02f, 0.6f);
            t.DoLocalRotate(new Vector3(150, 0, 0), 0.6f).SetEase(Ease.Linear);
            // In the side view pieces are locked, the plates are hidden and two buttons are
            // greyed. Btn_Move_Rotation and Btn_Sample test the tilt themselves, so the grey is a
            // visual sign and not the lock.
            Zairyou_Move = false;
            if (_btn_move_rotation_Image is not null) _btn_move_rotation_Image.Color = Grey;
            if (_btn_sample is not null) _btn_sample.Color = Grey;
            _osara_Gloop?.SetActive(false);
            _btn_Modoru?.SetActive(true);
        }
        else
        {
            t.DoLocalMoveY(1f, 0.6f);
            t.DoLocalRotate(new Vector3(90, 0, 0), 0.6f).SetEase(Ease.Linear);
            // Undoes the side view's lock. Item_rotation is untouched, so the player returns to
            // the mode in use before the tilt.
            Zairyou_Move = true;
            if (_btn_move_rotation_Image is not null) _btn_move_rotation_Image.Color = Color.White;
            if (_btn_sample is not null) _btn_sample.Color = Color.White;
            _osara_Gloop?.SetActive(true);
            _btn_Modoru?.SetActive(false);
        }
    }

    private void Label_Set()
    {
        Label_Move_Rotation();
        Label_Katamuki();
        Label_Big_Small();
    }

    private static string Word(int row) => Language_Other.Language_Gengo.Text(row);

    private void Label_Move_Rotation()
    {
        if (_rotation_move_Image is not null) _rotation_move_Image.Sprite = _rotation_move_Sprite[Item_rotation ? 1 : 0];
        if (_rotation_move_Text is not null) _rotation_move_Text.Value = Word(Item_rotation ? 209 : 210);
    }

    private void Label_Katamuki()
    {
        // The tilted state takes picture 0 here, while in the other two labels the switched-on
        // state takes picture 1.
        if (_naname_top_Image is not null) _naname_top_Image.Sprite = _naname_top_Sprite[_katamuki ? 0 : 1];
        if (_naname_top_Text is not null) _naname_top_Text.Value = Word(_katamuki ? 215 : 216);
    }

    private void Label_Big_Small()
    {
        if (_big_small_Image is not null) _big_small_Image.Sprite = _big_small_Sprite[_btn_big ? 1 : 0];
        if (_big_small_Text is not null) _big_small_Text.Value = Word(_btn_big ? 218 : 217);
    }

    public void Btn_Move_Rotation()
    {
        if (_katamuki || !Btn_Open()) return;
        // Without this, a restore still waiting from the preview would later put the old
        // Item_rotation back and undo this press.
        Restore_Now();
        Kitchen_Calls.PlaySE("Se0");
        Item_rotation = !Item_rotation;
        Label_Move_Rotation();
    }

    public void Btn_Katamuki_Top()
    {
        if (!Btn_Open()) return;
        // Must precede btn_katamuki, which sets Zairyou_Move; a later restore would overwrite the
        // value belonging to the new view.
        Restore_Now();
        _katamuki = !_katamuki;
        btn_katamuki();
        Label_Katamuki();
    }

    public void Btn_Big_Small()
    {
        // No Restore_Now is needed, since zooming changes neither of the two switches the preview
        // saves.
        if (!Btn_Open()) return;
        _btn_big = !_btn_big;
        bigSmall_Set();
        Label_Big_Small();
    }

    public void Btn_top() => _messageWindow_Mangaer?.Alert_Set(Language_Other.Language_Tyouri.Text(9), -360);

    // ---- OK and the store ----

    public void Btn_OK() => kansei_set();

    public void kansei_set()
    {
        if (!Btn_Open()) return;
        // Cream alone is not enough: at least one topping must be on the base, or the player gets
        // a notice and the stage goes on.
        if (!_list_Syu.Contains(Kazari_Syu.Syu_Zairyou))
        {
            (_messageWindow_Mangaer ?? Kitchen_Calls.Message_Window())?.Window_Set(nameof(Kazarituke_messeage), GameObject,
                Word(192), new[] { Word(2) });
            return;
        }
        // A restore still waiting from the preview would reopen the pieces after OK.
        Restore_Now();
        // Set after Restore_Now, because time_chk puts nothing back once this is true. From here
        // Btn_Open refuses further presses, so the sweet is not stored twice.
        _kansei_chk = true;
        // A sample layout may still be waiting its 0.2 seconds; left alone, it would move pieces
        // and pipe blobs after the sweet was stored.
        _btn_Sample?.Sample_Cancel();
        Kitchen_Calls.PlaySE("Se0");
        if (!_katamuki)
        {
            _katamuki = true;
            btn_katamuki();
            Label_Katamuki();
        }
        if (_btn_big)
        {
            _btn_big = false;
            bigSmall_Set();
        }
        Zairyou_Move = false;

        // -1 sends the sweet to a shop case; another value is the index of the request it is made
        // for. Both stores return the index used, or a negative number on failure.
        int memo = Static_Date_Kaihatu.Cooking_Memo;
        int t = memo == -1 ? shopCase_Date_Set(false) : irai_Date_Set(false);
        _canvas_UI_Btn?.SetActive(false);
        if (t < 0)
        {
            Not_Stored(memo);
            return;
        }
        _result_Cook_Manager?.Syoki_set(t);
    }

    /// <summary>The store found no container: the same notice as the finished stage, back to the kitchen.</summary>
    private void Not_Stored(int memo)
    {
        Zairyou_Move = false;
        _canvas_UI_Btn?.SetActive(false);
        // Btn_Touroku also comes here, without having set this flag, so it is set here to close
        // the stage's buttons in that case too.
        _kansei_chk = true;
        if (memo == -1)
        {
            // Only a hand-edited save gets here: the run waits, to be resumed once a case is free.
            Kitchen_Modoru(Language_Other.Language_Gengo.Text(160));
        }
        else
        {
            // Cleared for a failed request, while the shop branch leaves it alone so that the run
            // can be resumed.
            Static_Date_Kaihatu.Cooking_Chk = 0;
            Kitchen_Modoru(Kitchen_Text.Text(Kitchen_Text.Irai_Nasi));
        }
    }

    /// <summary>The no-decoration message's answer; nothing follows.</summary>
    public void Kazarituke_messeage(int nam)
    {
    }

    public override int shopCase_Date_Set(bool kari)
    {
        // Refreshes the rotation steps before the lists are written below; otherwise they would
        // hold those of the last store, or 0.
        Kakudo_Set();
        // The free case is searched for on each call, so preview and OK do not rely on a
        // remembered index. When none is free, the method leaves before writing to any case table.
        int t = Recipe_Note_Keisyou.Free_Case();
        if (t < 0) return -1;
        if (_recipe_nam == 2)
        {
            DateManager.ShopCase_Macaron_Choco[t] = First(Static_Date_Kaihatu.Item2_Choco);
            DateManager.ShopCase_Macaron_Sikiso[t] = Static_Date_Kaihatu.Item2_SyokuSikiso;
        }
        Kazari_Clear("S", t);
        DateManager.ShopCase_Date_Set(t, _list_Obj, _list_Syu, _list_Zairyou, _list_Kakudo);
        // The cream code is stored as it is, so a book without a bag leaves -2 here and plain
        // cream leaves -1.
        DateManager.ShopCase_DodaiColor[t] = _zairyou_cream;
        kyotu_save_ShopCase(kari, t, _list_Zairyou, DateManager.ShopCase_Syu[t]);
        return t;
    }

    public override int irai_Date_Set(bool kari)
    {
        Kakudo_Set();
        // The slot is the request itself, so nothing is searched for. Failure is reported as -1 in
        // two places: when Irai_Chk refuses the index, before the request tables are written, and
        // when the shared save returns false at the end.
        int t = Static_Date_Kaihatu.Cooking_Memo;
        if (!Irai_Chk(t)) return -1;
        if (_recipe_nam == 2)
        {
            DateManager.Irai_Macaron_Choco[t] = First(Static_Date_Kaihatu.Item2_Choco);
            DateManager.Irai_Macaron_Sikiso[t] = Static_Date_Kaihatu.Item2_SyokuSikiso;
        }
        Kazari_Clear("I", t);
        DateManager.Irai_Date_Set(t, _list_Obj, _list_Syu, _list_Zairyou, _list_Kakudo);
        DateManager.Irai_DodaiColor[t] = _zairyou_cream;
        return kyotu_save_Irai(kari, t, _list_Zairyou, DateManager.Irai_Syu[t]) ? t : -1;
    }

    /// <summary>Each entry's rotation step, read from its object.</summary>
    private void Kakudo_Set()
    {
        for (int i = 0; i < _list_Obj.Count; i++)
        {
            var o = _list_Obj[i];
            // Toppings and cream blobs keep their step in different components, so the kind
            // decides which one is asked. A missing component counts as step 0.
            _list_Kakudo[i] = _list_Syu[i] == Kazari_Syu.Syu_Zairyou
                ? o.GetComponent<Drag_Keisyou>()?.Get_rotationNam() ?? 0
                : o.GetComponent<Drag_ItemCream>()?.Get_rotationNam() ?? 0;
        }
    }

    // ---- the preview ----

    public void Btn_Touroku()
    {
        if (!Btn_Open()) return;
        // Must run before the switches are saved. If the preview is opened again 0.2 seconds after
        // closing, Zairyou_Move is still false; saving that would leave the pieces locked after
        // the second closing.
        Restore_Now();
        Kitchen_Calls.PlaySE("Se0");
        _move_chk = Zairyou_Move;
        _rotation_chk = Item_rotation;
        Zairyou_Move = false;
        Item_rotation = false;
        int memo = Static_Date_Kaihatu.Cooking_Memo;
        // The preview shows a stored record, so the sweet is written to its slot first, with kari
        // true.
        int t = memo == -1 ? shopCase_Date_Set(true) : irai_Date_Set(true);
        if (t < 0)
        {
            Not_Stored(memo);
            return;
        }
        if (_sweet_Syousai_Mangaer is null)
        {
            // With no panel there is nothing to close, so the closing step is called directly;
            // otherwise the switches would stay off.
            Message_Syousai();
            return;
        }
        // Set once the store has succeeded and a panel exists. It blocks the stage's buttons until
        // Message_Syousai clears it.
        _syousai_open = true;
        _sweet_Syousai_Mangaer.Syoki_Set(memo == -1 ? "S" : "I", t, null, GameObject);
    }

    /// <summary>The detail panel closed: the switches come back half a second later.</summary>
    public void Message_Syousai()
    {
        // The buttons act again from this moment, half a second before the switches return.
        // Restore_Now covers presses in that gap.
        _syousai_open = false;
        if (_kansei_chk) return;
        _restore_pending = true;
        Invoke(nameof(time_chk), 0.5f);
    }

    private void time_chk()
    {
        _restore_pending = false;
        // After OK or a failed store the pieces must stay locked, so the saved values are dropped.
        if (_kansei_chk) return;
        Zairyou_Move = _move_chk;
        Item_rotation = _rotation_chk;
    }

    /// <summary>A press in the half second after the panel closed brings the switches back first.</summary>
    private void Restore_Now()
    {
        if (!_restore_pending) return;
        // The timer is cancelled before the direct call; a second run would put the saved values
        // over whatever the press changes next.
        CancelInvoke(nameof(time_chk));
        time_chk();
    }
}
