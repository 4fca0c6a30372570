/*
 * Runs a loop of ingredient wave, zoom in, stirring phase, zoom out, until no wave is left.
 * syoki_Set loads the recipe row and sends out the first wave; pieces report back through
 * Zairyou_Boll_Set when they pour and Zairyou_Set when they leave, and the last one to leave
 * starts the stirring. The drag ring then reports full turns to Send_Message_MouseDrageArea, which
 * counts _ball_cnt down, swaps the bowl's picture and either brings the next wave or clears the
 * stage. Tween callbacks link the steps, so those that fire late check _game_end_chk first.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The mixing stage ("Cooking_2Mazeru"): the book's ingredients come out in waves, the player drags
/// each into the bowl, then stirs with the drag ring for the phase's turns. A turn within 0.5 s of
/// the last does not count, and every third such turn in a row costs 10 s.
/// </summary>
public class Cook_Mazeru_Mangaer : Cook_Keisyou
{
    /// <summary>From the end of a wave to the end of the zoom-out after its phase, and after the last phase.</summary>
    public static bool Help_Chk_Small;

    /// <summary>Puts the static flag back to its value at process start.</summary>
    internal static void ResetStatics() => Help_Chk_Small = false;

    public ParticleSystem? _tobu_0, _tobu_1, _kira;
    public Cook_Zairyou?[] _zairyou_Obj = Array.Empty<Cook_Zairyou?>();
    /// <summary>
    /// Paired by index with _target_In: a piece starts at the Out position and slides to the x of
    /// the In position with the same index.
    /// </summary>
    public GameObject[] _target_Out = Array.Empty<GameObject>();
    public GameObject[] _target_In = Array.Empty<GameObject>();
    public GameObject? _zairyou_Name;
    public GameObject? _zairyou_put;
    public GameObject[] _kiguObj = Array.Empty<GameObject>();
    public GameObject? _ballObj, _nabeObj, _konroObj;
    public GameObject? _camera_Drag_Rotation;
    public MouseDragArea_Mark? _mouseDragArea_Mark;
    public GameObject? _kigu_Gloop, _haikeiObj;
    public GameObject? _ballNakamiObj;
    public RectTransform? _tyouriMark, _tyouriSen, _tyouriSerect, _tyouriPut;
    public SpriteRenderer? _ball_sikiso;
    public GameObject? _help_Mangaer;

    /// <summary>The bowl's trigger (the pot's for the cream puff): where a piece pours.</summary>
    public Collider2D? _ball_In;

    /// <summary>Sorting order of the bowl's contents pictures (above the bowl, below the tools).</summary>
    public int _nakamiOrder = 3;

    /// <summary>
    /// Filled from the recipe's row. All but _kijimaze_cnt are queues eaten from the front;
    /// _kijimaze_cnt stays whole and is read by phase index.
    /// </summary>
    public List<int> _my_zairyou = new(), _my_put = new(), _kijimaze_cnt = new(), _kiji_maza = new(), _kiji_maze_kigu = new();
    public int _my_put_cnt;
    /// <summary>
    /// _cook_cnt goes up by one per wave and one per stirring phase, so it is odd while pieces are
    /// out and even while stirring; _cook_max is the number of marks in the step row.
    /// </summary>
    public int _cook_cnt, _cook_max;
    public List<GameObject> _tyouriMark_Obj = new();
    public GameObject? _tyouriSerect_Obj;
    public List<GameObject> _zairyou_Sprite = new();
    public int _zairyou_cnt;
    public int _ball_cnt;
    /// <summary>
    /// Values of _ball_cnt at which the bowl's picture changes, highest first. Only the head is
    /// compared, so the order matters.
    /// </summary>
    public List<int> _ball_change = new();
    public bool _rot_time_chk;
    public float _rot_time_cnt;
    public float _rot_time_max = 0.5f;
    public int _ball_hayai_cnt;
    public int _ball_hayai_max = 3;
    public bool _ball_yure;
    public float[] _time_max = Array.Empty<float>();
    public float _time_cnt;
    public float _time_miss = 10;
    public Vector3 _small_Sca = Vector3.One;
    public Vector3 _big_Sca = new(1.5f, 1.5f, 1.5f);
    public List<Color> _cream_Color = new();
    public SpriteRenderer? _cream_Sprite;
    public MessageWindow_Mangaer? _messageWindow_Mangaer;

    private int _nakamiTurn;

    protected override void Start() => syoki_Set();

    public override void syoki_Set()
    {
        base.syoki_Set();
        int book = _recipe_nam;
        // Book 5 keeps the pot and stove and loses the bowl; the other books do the reverse. The
        // unused objects are destroyed, not hidden.
        if (book == 5)
        {
            _kigu_nam = 4;
            if (_ballObj is not null) GameObject.Destroy(_ballObj);
        }
        else
        {
            _kigu_nam = 0;
            if (_nabeObj is not null) GameObject.Destroy(_nabeObj);
            if (_konroObj is not null) GameObject.Destroy(_konroObj);
        }

        Help_Chk_Small = false;
        // Copies, because the stage removes entries as it goes and the Date_Recipe tables must
        // stay whole for the next run.
        _my_zairyou = new List<int>(Date_Recipe.KijiMaze_Zairyou[book]);
        _my_put = new List<int>(Date_Recipe.KijiMaze_In[book]);
        _kijimaze_cnt = new List<int>(Date_Recipe.KijiMaze_Cnt[book]);
        _kiji_maza = new List<int>(Date_Recipe.KijiMaze_Maza[book]);
        _kiji_maze_kigu = new List<int>(Date_Recipe.KijiMaze_Kigu[book]);
        _cook_cnt = 0;
        _cook_max = 2 * _kijimaze_cnt.Count;
        _zairyou_Name?.SetActive(false);
        _camera_Drag_Rotation?.SetActive(false);
        foreach (var k in _kiguObj) k.SetActive(false);
        _rot_time_chk = false;
        _rot_time_cnt = 0;
        _ball_cnt = 0;
        _ball_yure = false;

        if (book == 2)
        {
            // Four tints from white towards the chosen colour, taken one by one in Maza_Change.
            // The integer division may stop just short: for a channel of 100, (255 - 100) / 3 is
            // 51, giving 255, 204, 153, 102.
            Color32 c = Date_Recipe.Macron_Color[Static_Date_Kaihatu.Item2_SyokuSikiso];
            _cream_Color = new List<Color> { new Color32(255, 255, 255, 255) };
            for (int k = 1; k <= 3; k++)
                _cream_Color.Add(new Color32((byte)(255 - k * ((255 - c.r) / 3)), (byte)(255 - k * ((255 - c.g) / 3)),
                    (byte)(255 - k * ((255 - c.b) / 3)), 255));
        }

        // The row must exist before the first wave, since Zairyou_Dasu moves its cursor at once.
        Tyouri_Set();
        Zairyou_Dasu();
        Time_Set(Date_Recipe.Time_KijiMaze[book]);
        _time_max = time_max;
        if (_mouseDragArea_Mark is not null) _mouseDragArea_Mark.Syoki_Set_Message_Obj(GameObject);
    }

    // ---- step row ----

    private void Tyouri_Set()
    {
        if (_tyouriMark is null || _tyouriSen is null || _tyouriSerect is null || _tyouriPut is null) return;
        float a = _tyouriMark.SizeDelta.X, b = _tyouriSen.SizeDelta.X;
        int n = _cook_max;
        // The row is centred on x = 0, with 5 units of space on each side of a line. With a = 40,
        // b = 20 and 4 marks, w is 250, the marks stand at -105, -35, 35 and 105, and the first
        // line at -70, midway between its marks.
        float w = n * a + (n - 1) * (b + 10);
        float y = _tyouriMark.AnchoredPosition.Y;
        for (int i = 0; i < n; i++)
        {
            float x = a / 2 + (a + b + 10) * i - w / 2;
            var mark = GameObject.Instantiate(_tyouriMark.GameObject, _tyouriPut);
            Place(mark, x, y);
            _tyouriMark_Obj.Add(mark);
            if (i < n - 1) Place(GameObject.Instantiate(_tyouriSen.GameObject, _tyouriPut), x + a / 2 + (b + 10) / 2, y);
        }
        _tyouriSerect_Obj = GameObject.Instantiate(_tyouriSerect.GameObject, _tyouriPut);
        Place(_tyouriSerect_Obj, _tyouriMark_Obj[0].RectTransform!.AnchoredPosition.X, y);
        // The three templates go only after the last copy is made, leaving just the copies on
        // screen.
        GameObject.Destroy(_tyouriMark.GameObject);
        GameObject.Destroy(_tyouriSen.GameObject);
        GameObject.Destroy(_tyouriSerect.GameObject);
    }

    private static void Place(GameObject go, float x, float y)
    {
        go.SetActive(true);
        var rt = go.RectTransform!;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.LocalScale = Vector3.One;
    }

    // The cursor moves to mark _cook_cnt, which then advances: once per wave and once per phase.
    private void Tyouri_Next()
    {
        // With no row, or past its last mark, the cursor stays put, but the count below still
        // advances because Zairyou_Set derives the phase from it.
        if (_tyouriSerect_Obj is not null && (uint)_cook_cnt < (uint)_tyouriMark_Obj.Count)
        {
            var rt = _tyouriSerect_Obj.RectTransform!;
            rt.AnchoredPosition = new Vector2(_tyouriMark_Obj[_cook_cnt].RectTransform!.AnchoredPosition.X, rt.AnchoredPosition.Y);
        }
        _cook_cnt++;
    }

    // ---- waves ----

    private void Zairyou_Dasu()
    {
        if (_my_put.Count == 0) return;
        Tyouri_Next();
        // One entry of _my_put is the size of one wave, and that many ids are then taken from
        // _my_zairyou. Sizes 3 and 2 split five ids into the first three and the last two.
        int n = _my_put[0];
        _my_put.RemoveAt(0);
        if (n <= 0) return;
        // The wave ends when all its pieces have left.
        _my_put_cnt = n;
        for (int i = 0; i < n; i++)
        {
            int id = _my_zairyou[0];
            _my_zairyou.RemoveAt(0);
            if ((uint)id >= (uint)_zairyou_Obj.Length || _zairyou_Obj[id] is not { } piece) continue;
            piece.GameObject.SetActive(true);
            // Ingredient 10 is tinted by the player's colour choice, here on the piece and again
            // on its picture in Zairyou_Boll_Set.
            if (id == 10 && _ball_sikiso is not null) _ball_sikiso.Color = Date_Recipe.Sikiso_Color[Static_Date_Kaihatu.Item2_SyokuSikiso];
            // Pieces beyond the number of positions share the last one: with 3 positions, the
            // fourth piece (i = 3) gets slot 2.
            int slot = Math.Min(i, Math.Min(_target_Out.Length, _target_In.Length) - 1);
            piece.Transform.LocalPosition = _target_Out[slot].Transform.LocalPosition;
            // The piece is set up only once it has arrived. id is declared inside the loop, so
            // each callback keeps its own value.
            piece.Transform.DoLocalMoveX(_target_In[slot].Transform.LocalPosition.X, 1f).OnComplete(() => piece.Syoki_Set(id));
        }
    }

    /// <summary>A piece has poured ingredient nam into the bowl.</summary>
    public void Zairyou_Boll_Set(int nam)
    {
        // Raised before the picture is made, because both its height and its sorting order use the
        // count: each new ingredient lies 0.01 higher and draws over the earlier ones.
        _zairyou_cnt++;
        var sr = Nakami_Picture("Sprite/Kiji_Zairyou/Zairyou_Ball_" + nam, new Vector3(0, 0.01f * _zairyou_cnt, 0));
        if (nam == 10) sr.Color = Date_Recipe.Sikiso_Color[Static_Date_Kaihatu.Item2_SyokuSikiso];
        _zairyou_Sprite.Add(sr.GameObject);
    }

    private SpriteRenderer Nakami_Picture(string sprite, Vector3 at)
    {
        var go = new GameObject(sprite.Substring(sprite.LastIndexOf('/') + 1));
        if (_zairyou_put is not null) go.Transform.SetParent(_zairyou_put.Transform, false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = Vector3.One;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = Resources.LoadSprite(sprite);
        sr.SortingOrder = _nakamiOrder + _zairyou_cnt;
        return sr;
    }

    /// <summary>A piece has left: counts the wave down, and at its end starts the stirring phase.</summary>
    public void Zairyou_Set()
    {
        _my_put_cnt--;
        if (_my_put_cnt > 0 || _game_end_chk) return;
        Tyouri_Next();
        // Tyouri_Next has just made _cook_cnt even: 2 in the first phase gives index 0, 4 in the
        // second gives index 1.
        _ball_cnt = _kijimaze_cnt[Math.Clamp(_cook_cnt / 2 - 1, 0, _kijimaze_cnt.Count - 1)];
        // For 10 turns the picture changes with 9, 5 and 0 turns left, that is after the first,
        // the fifth and the last counted turn.
        _ball_change = new List<int> { _ball_cnt - 1, _ball_cnt / 2, 0 };
        Help_Chk_Small = true;
        _haikeiObj?.Transform.DoScale(_big_Sca, 1f);
        if (_kigu_Gloop is null) return;
        _kigu_Gloop.Transform.DoScale(_big_Sca, 1f).OnComplete(Zoom_In_End);
    }

    private void Zoom_In_End()
    {
        // The stage can end during the one-second zoom; without this check the ring and a tool
        // would come back on afterwards.
        if (_game_end_chk) return;
        _camera_Drag_Rotation?.SetActive(true);
        if (_kiji_maze_kigu.Count > 0)
        {
            int k = _kiji_maze_kigu[0];
            _kiji_maze_kigu.RemoveAt(0);
            if ((uint)k < (uint)_kiguObj.Length) _kiguObj[k].SetActive(true);
        }
        // From here Update runs the turn timer. In the first phase it starts at 0, so a turn
        // finished within 0.5 s of this point is too fast.
        _rot_time_chk = true;
        if (DateManager.Tyuto_Tyori_Chk[2] == 0)
        {
            // The help overlay answers by name; without one in the scene the flag is still set.
            _help_Mangaer?.SendMessage("Btn_Help");
            DateManager.Tyuto_Tyori_Chk[2] = 1;
        }
    }

    // Kept, so that a shake allocates no new callback.
    private Action? _shake_End;

    private void Shake_End() => _ball_yure = false;

    protected override void Update()
    {
        if (_rot_time_chk) _rot_time_cnt += Time.DeltaTime;
    }

    // ---- stirring ----

    private bool Phase_On => !_game_end_chk && _ball_cnt > 0 && _camera_Drag_Rotation is { ActiveInHierarchy: true };

    /// <summary>A full turn of the drag ring.</summary>
    public void Send_Message_MouseDrageArea()
    {
        // _ball_cnt is already 0 during the zoom out and the wait before the clear, so extra turns
        // then do nothing.
        if (!Phase_On) return;
        AudioManager.Instance?.PlaySE("Se28", 0);
        // A fast turn also restarts the timer, so steady turning at 0.4 s makes no progress: the
        // third turn brings the penalty and the run starts again from 0. One turn at 0.5 s or
        // slower ends the run.
        if (_rot_time_cnt < _rot_time_max)
        {
            _ball_hayai_cnt++;
            // One shake at a time: Shake_End clears the flag after the 1 s punch. The strength
            // follows the run, 0.1 for its first fast turn and 0.2 for its second.
            if (!_ball_yure && _kigu_Gloop is not null)
            {
                _ball_yure = true;
                _tobu_0?.Play();
                float p = 0.1f * _ball_hayai_cnt;
                _kigu_Gloop.Transform.DoPunchPosition(new Vector3(p, p, 0), 1f, 15, 0).OnComplete(_shake_End ??= Shake_End);
            }
            if (_ball_hayai_cnt >= _ball_hayai_max)
            {
                AudioManager.Instance?.PlaySE("Se17", 0);
                _tobu_1?.Play();
                _ball_hayai_cnt = 0;
                Miss_Set(_time_miss);
                Stage_Alert.Show(ref _messageWindow_Mangaer, 0);
            }
            _rot_time_cnt = 0;
            return;
        }

        _ball_hayai_cnt = 0;
        _ball_cnt--;
        if (_ball_change.Count > 0 && _ball_cnt == _ball_change[0])
        {
            _ball_change.RemoveAt(0);
            Maza_Change();
        }
        if (_ballNakamiObj is not null)
        {
            // Seen from above, the bowl's own axis is the screen normal: the contents swirl about z.
            _nakamiTurn++;
            // The target is an absolute angle from a running total (-180, -360, -540), so the
            // contents keep swirling the same way, half a turn for each counted turn.
            _ballNakamiObj.Transform.DoLocalRotate(new Vector3(0, 0, -180f * _nakamiTurn), 1f, RotateMode.FastBeyond360);
        }
        if (_ball_cnt > 0)
        {
            _rot_time_cnt = 0;
            return;
        }

        _camera_Drag_Rotation?.SetActive(false);
        foreach (var k in _kiguObj) k.SetActive(false);
        // No wave is left, so this was the last phase. The stage may still end during the 1.5 s
        // wait, which is why clear_chk checks again.
        if (_my_put.Count == 0)
        {
            _kira?.Play();
            Invoke(nameof(clear_chk), 1.5f);
            return;
        }
        _haikeiObj?.Transform.DoScale(_small_Sca, 1f);
        if (_kigu_Gloop is null) return;
        _kigu_Gloop.Transform.DoScale(_small_Sca, 1f).OnComplete(Zoom_Out_End);
    }

    private void Zoom_Out_End()
    {
        if (_game_end_chk) return;
        // The timer stops but keeps its value, which was at least 0.5 at the last counted turn, so
        // the first turn of the next phase counts.
        _rot_time_chk = false;
        Help_Chk_Small = false;
        Zairyou_Dasu();
    }

    private void Maza_Change()
    {
        foreach (var go in _zairyou_Sprite) GameObject.Destroy(go);
        _zairyou_Sprite.Clear();
        if (_kiji_maza.Count == 0) return;
        int k = _kiji_maza[0];
        // Back to 0, so the mixed picture takes the base sorting order and the next wave's
        // ingredients draw above it.
        _zairyou_cnt = 0;
        var sr = Nakami_Picture("Sprite/Kiji_Zairyou/Mazaru_" + k, Vector3.Zero);
        _zairyou_Sprite.Add(sr.GameObject);
        // Only book 2's picture 21 is tinted, each showing using up the next colour, so the mix
        // moves from white towards the chosen colour.
        if (_recipe_nam == 2 && k == 21 && _cream_Color.Count > 0)
        {
            sr.Color = _cream_Color[0];
            _cream_Color.RemoveAt(0);
            _cream_Sprite = sr;
        }
        _kiji_maza.RemoveAt(0);
    }


    // ---- ends ----

    private void clear_chk()
    {
        if (_game_end_chk) return;
        _time_cnt = _time_Chk_Manager?.Get_time_now() ?? 0;
        Game_Clear_Chk();
    }

    protected override void Input_Off()
    {
        // Pieces and tools may already be destroyed when the stage ends, hence the checks before
        // touching them.
        foreach (var p in _zairyou_Obj)
            if (p is { IsAlive: true }) p.Set_Move(false);
        if (_camera_Drag_Rotation is not null)
        {
            _camera_Drag_Rotation.SetActive(false);
            GameObject.Destroy(_camera_Drag_Rotation);
        }
        foreach (var k in _kiguObj)
            if (!k.IsDestroyed) k.SetActive(false);
    }

    /// <summary>The debug clear button: clears at once.</summary>
    public void Btn_Test_Clear() => clear_chk();
}
