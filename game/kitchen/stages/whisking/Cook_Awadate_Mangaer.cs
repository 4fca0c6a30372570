/*
 * Counts turns of a drag ring down through four cream stages and punishes turning too fast.
 * syoki_Set resets the counters, prepares the ingredient and its tints and starts a zoom; only
 * when the zoom ends does the ring appear and the turn timer run. From then on
 * Send_Message_MouseDrageArea handles each turn, with _cream_gen as the stage and _cream_cnt as
 * the turns left in it, while Update only feeds the timer that tells quick turns from slow ones.
 * The last turn of stage 3 goes to clear_chk, which records the time and ends the round.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The whisking stage ("Cooking_3Awadate"): every full turn of the drag ring counts; the cream passes
/// four stages of 10, 8, 6 and 5 turns, tinting toward the chosen flavour. A turn within 0.5 s of the
/// last shakes the bowl, and the fourth such turn in a row costs 10 s. The last turn clears.
/// </summary>
public class Cook_Awadate_Mangaer : Cook_Keisyou
{
    public ParticleSystem? _tobu_0, _tobu_1, _paticleOK;
    public GameObject? _ballNakamiObj;
    public GameObject? _zai;
    public GameObject? _haikeiObj, _ballObj;
    public GameObject? _camera_Drag_Rotation;
    public MouseDragArea_Mark? _mouseDragArea_Mark;
    public SpriteRenderer? _creamSprite;

    public float[] _time_max = Array.Empty<float>();
    public float _time_cnt;
    public float _time_miss = 10;
    public bool _rot_time_chk;
    public float _rot_time_cnt;
    public float _rot_time_max = 0.5f;
    public int _ball_hayai_cnt;
    public int _ball_hayai_max = 3;
    public bool _ball_yure;
    public Vector3 _big_Sca = new(1.8f, 1.8f, 1.8f);
    /// <summary>
    /// Below 0 means no ingredient: no piece is placed, no tints are built and the turns leave the
    /// cream's colour alone.
    /// </summary>
    public int _cream_zairyou = -1;
    /// <summary>
    /// Runs from 0 to 3 while whisking; 4 means the last stage is done and makes later turns return
    /// at once.
    /// </summary>
    public int _cream_gen;
    public int _cream_cnt;
    /// <summary>
    /// Only entries 1 to 3 are read here, on entering those stages; the first stage uses the 10 set
    /// in syoki_Set.
    /// </summary>
    public int[] _maze_Cream_Cnt = Date_Recipe.Maze_Cream_Cnt;
    public List<Color> _awadateCreamColor = new();
    public float _zaiY_haba;
    public MessageWindow_Mangaer? _messageWindow_Mangaer;

    private float _zaiY;
    private int _nakamiTurn;

    protected override void Start()
    {
        _kigu_nam = 0;
        syoki_Set();
    }

    public override void syoki_Set()
    {
        base.syoki_Set();
        _camera_Drag_Rotation?.SetActive(false);
        _rot_time_chk = false;
        _rot_time_cnt = 0;
        _ball_yure = false;
        _cream_zairyou = Static_Date_Kaihatu.Item_Cream(_recipe_nam);
        _cream_gen = 0;
        _cream_cnt = 10;

        if (_cream_zairyou >= 0 && _zai is not null)
        {
            var piece = GameObject.Instantiate("Prefab/Zairyou/zairyou_" + _cream_zairyou, _zai.Transform);
            piece.Transform.LocalPosition = Vector3.Zero;
            piece.Transform.LocalEulerAngles = Vector3.Zero;
            piece.Transform.LocalScale = Vector3.One;
            _zaiY = _zai.Transform.LocalPosition.Y;
            // One tenth of the way to -0.85, a step for each turn of the first stage, so this 10
            // and the starting _cream_cnt must change together. From a height of 0.15 each step is
            // -0.1.
            _zaiY_haba = (-0.85f - _zaiY) / 10;

            Color32 c = Date_Recipe.Cream_Color[Date_Syokuzai.Syokuzai_Color[_cream_zairyou]];
            _awadateCreamColor = new List<Color>();
            // One tint per stage, from near white toward the flavour's colour. The integer
            // division drops its remainder before k multiplies: a red of 100 gives a step of 38
            // and reds of 217, 179, 141 and 103, so the last tint can miss the colour by up to 3.
            for (int k = 1; k <= 4; k++)
                _awadateCreamColor.Add(new Color32((byte)(255 - k * ((255 - c.r) / 4)), (byte)(255 - k * ((255 - c.g) / 4)),
                    (byte)(255 - k * ((255 - c.b) / 4)), 255));
        }

        Time_Set(Date_Recipe.Time_Cream_Awadate);
        _time_max = time_max;
        _mouseDragArea_Mark?.Syoki_Set_Message_Obj(GameObject);
        Cream_Picture(0);

        _haikeiObj?.Transform.DoScale(_big_Sca, 1f);
        _ballObj?.Transform.DoScale(_big_Sca, 1f).OnComplete(Zoom_In_End);
    }

    private void Zoom_In_End()
    {
        if (_game_end_chk) return;
        // Turns are ignored while the ring is inactive, so none count during the zoom. The timer
        // starts from 0 here, so a first turn within 0.5 s of this point is already a quick one.
        _camera_Drag_Rotation?.SetActive(true);
        _rot_time_chk = true;
    }

    private void Cream_Picture(int k)
    {
        if (_creamSprite is not null) _creamSprite.Sprite = Resources.LoadSprite("Sprite/Cream/Cream/Cream_" + k);
    }

    // Kept, so that a shake allocates no new callback.
    private Action? _shake_End;

    private void Shake_End() => _ball_yure = false;

    protected override void Update()
    {
        if (_rot_time_chk) _rot_time_cnt += Time.DeltaTime;
    }

    /// <summary>A full turn of the drag ring.</summary>
    public void Send_Message_MouseDrageArea()
    {
        if (_game_end_chk || _cream_gen > 3 || _camera_Drag_Rotation is not { ActiveInHierarchy: true }) return;
        AudioManager.Instance?.PlaySE("Se28", 0);
        if (_ballNakamiObj is not null)
        {
            // Seen from above, the bowl's own axis is the screen normal: the cream swirls about z.
            _nakamiTurn++;
            // The target is the angle for the total number of turns, not a step from the present
            // angle: turn 3 aims at -540 even if turn 2 is still rotating.
            _ballNakamiObj.Transform.DoLocalRotate(new Vector3(0, 0, -180f * _nakamiTurn), 1f, RotateMode.FastBeyond360);
        }

        _cream_cnt--;
        if (_cream_gen == 0 && _zai is { IsDestroyed: false })
        {
            // Toward a target kept here, so quick turns still end the piece exactly at the bottom.
            _zaiY += _zaiY_haba;
            // Ends the previous slide first, so that two tweens do not set the height at once.
            _zai.Transform.DoKill();
            _zai.Transform.DoLocalMoveY(_zaiY, 0.1f);
        }
        if (_cream_cnt <= 0)
        {
            if (_cream_zairyou >= 0 && (uint)_cream_gen < (uint)_awadateCreamColor.Count)
            {
                var tint = _awadateCreamColor[_cream_gen];
                _creamSprite?.DoColor(tint, 1f);
                if (_tobu_0 is not null) _tobu_0.StartColor = tint;
                if (_tobu_1 is not null) _tobu_1.StartColor = tint;
            }
            if (_cream_gen == 0 && _zai is not null) GameObject.Destroy(_zai);
            if (_cream_gen == 3)
            {
                clear_chk();
                _cream_gen = 4;
                Cream_Picture(4);
                _paticleOK?.Play();
                // Leaves before the speed check, so the winning turn cannot cost time.
                return;
            }
            _cream_gen++;
            _cream_cnt = _maze_Cream_Cnt[_cream_gen];
            Cream_Picture(_cream_gen);
        }

        // Speed is judged after the turn has counted, so a quick turn still whips the cream. A gap
        // of exactly 0.5 s is slow enough.
        if (_rot_time_cnt < _rot_time_max)
        {
            _ball_hayai_cnt++;
            if (!_ball_yure && _ballObj is not null)
            {
                _ball_yure = true;
                _tobu_0?.Play();
                // The shake grows with the run of quick turns: 0.05, then 0.1, 0.15 and 0.2. A
                // quick turn during a running shake is counted but starts no new one.
                float p = 0.05f * _ball_hayai_cnt;
                _ballObj.Transform.DoPunchPosition(new Vector3(p, p, 0), 0.5f, 15, 0).OnComplete(_shake_End ??= Shake_End);
            }
            if (_ball_hayai_cnt > _ball_hayai_max)
            {
                _ball_hayai_cnt = 0;
                Miss_Set(_time_miss);
                Stage_Alert.Show(ref _messageWindow_Mangaer, 0);
                _tobu_1?.Play();
            }
        }
        else _ball_hayai_cnt = 0;
        _rot_time_cnt = 0;
    }

    private void clear_chk()
    {
        // Once the round has ended, a further call leaves the recorded time as it is.
        if (_game_end_chk) return;
        _time_cnt = _time_Chk_Manager?.Get_time_now() ?? 0;
        Game_Clear_Chk();
    }

    /// <summary>
    /// Hiding the ring is enough to stop play, because the turn handler returns while it is
    /// inactive.
    /// </summary>
    protected override void Input_Off() => _camera_Drag_Rotation?.SetActive(false);

    /// <summary>The debug clear button: clears at once.</summary>
    public void Btn_Test_Clear() => clear_chk();
}
