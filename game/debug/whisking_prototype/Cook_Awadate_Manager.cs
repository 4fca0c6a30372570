using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The stand-alone whisking prototype: every full turn of the drag ring counts, turns under 0.8 s apart are
/// fast, the sixth fast turn in a row spills cream and costs 5 s, and the eleventh turn clears. It ends in
/// its own star display and leads back to the debug menu; it stores nothing and changes no game state.
/// </summary>
public class Cook_Awadate_Manager : Behaviour
{
    public Text? _text_cnt;
    public Time_Chk_Manager? _time_Chk_Manager;
    public Cooking_Bouru? _cooking_Bouru;
    public Cream_Gloop? _cream_Gloop;
    public Kobore_Manager? _kobore_Manager;
    public Tutorial_Yaji1? _tutorial_Yaji1;
    public MouseDragArea_Mark? _mouseDragArea_Mark;
    public GameObject? _time_over, _game_clear;

    /// <summary>The prototype's own result panel and its stars (the real clear panel would store the grade).</summary>
    public GameObject? _star_Panel;
    public Star_Gloop_5? _star_Gloop_5;
    public Text? _star_Title;

    public bool _game_end;
    public long _oldTicks;
    public int _good_cnt;
    public int _good_max = 10;
    public float _hayasa = 0.8f;
    public float _miss_cnt = 5;
    public int _hayai_cnt;
    public int _hayai_max = 6;
    public float[] _time_lv = Array.Empty<float>();
    public float _time_max;
    public int _kigu_lv;
    public int _clear_lv;

    private int _shownHayai = -1, _shownGood = -1;

    private long Now => GameObject.Engine.Services.Clock.Now.Ticks;

    protected override void Start()
    {
        _time_lv = new float[] { 10, 20, 30, 40, 60 };
        _hayai_cnt = 0;
        _good_cnt = 0;
        _cooking_Bouru?.Syoki_Set(_hayai_max);
        _cream_Gloop?.Syoki_Set(_hayai_max);
        _time_max = _time_lv[^1];
        _kigu_lv = _time_lv.Length;
        _time_Chk_Manager?.Syoki_Set(GameObject, _time_max);
        _time_Chk_Manager?.Kigu_Set(_time_lv);
        _mouseDragArea_Mark?.Syoki_Set_Message_Obj(GameObject);
        _oldTicks = Now;
        _time_over?.SetActive(false);
        _game_clear?.SetActive(false);
        _star_Panel?.SetActive(false);
    }

    protected override void Update()
    {
        if (_text_cnt is null || (_shownHayai == _hayai_cnt && _shownGood == _good_cnt)) return;
        _shownHayai = _hayai_cnt;
        _shownGood = _good_cnt;
        _text_cnt.Value = Debug_Text.Table.Text(Debug_Text.Hayai) + _hayai_cnt + Debug_Text.Table.Text(Debug_Text.Yoi) + _good_cnt;
    }

    /// <summary>One full turn of the drag ring.</summary>
    public void Send_Message_MouseDrageArea()
    {
        if (_game_end) return;
        long now = Now;
        long prev = _oldTicks;
        _oldTicks = now;
        _good_cnt++;
        if (_good_cnt > _good_max)
        {
            Clear();
            return;
        }
        double seconds = (now - prev) / 10_000_000.0;
        if (seconds < _hayasa) Fast_Turn();
        else Good_Turn();
    }

    private void Fast_Turn()
    {
        _hayai_cnt++;
        if (_hayai_cnt < _hayai_max)
        {
            _cooking_Bouru?.Bouru_Move_Start(_hayai_cnt);
            _cream_Gloop?.Move_Start_Set(_hayai_cnt);
            return;
        }
        _hayai_cnt = 0;
        _kobore_Manager?.Koboreru_Set();
        _cooking_Bouru?.Bouru_Move_Stop();
        _time_Chk_Manager?.Miss_Set(_miss_cnt);
        _cream_Gloop?.Move_End_Set();
    }

    private void Good_Turn()
    {
        if (_hayai_cnt > 0)
        {
            _hayai_cnt = 0;
            _cooking_Bouru?.Bouru_Move_Stop();
            _cream_Gloop?.Move_End_Set();
        }
        _cream_Gloop?.Cream_Move();
    }

    private void Clear()
    {
        _game_end = true;
        _time_Chk_Manager?.Move_Set(false);
        _cooking_Bouru?.Bouru_Move_Stop();
        _game_clear?.SetActive(true);
        _cream_Gloop?.Clear_Set();
        _tutorial_Yaji1?.Move_Set(false);
        Invoke(nameof(clear_set), 2);
    }

    private void clear_set()
    {
        _game_clear?.SetActive(false);
        float r = _time_max - (_time_Chk_Manager?.Get_time_now() ?? 0);
        for (int i = 0; i < _time_lv.Length; i++)
            if (r < _time_lv[i])
            {
                _clear_lv = i + 1;
                break;
            }
        Show_Stars(_clear_lv, Debug_Text.Clear);
    }

    /// <summary>The time bar reached its limit.</summary>
    public void Send_Message_Time_Chk_End()
    {
        if (_game_end) return;
        _game_end = true;
        _time_over?.SetActive(true);
        _cream_Gloop?.Clear_Set();
        _tutorial_Yaji1?.Move_Set(false);
        Invoke(nameof(time_over), 2);
    }

    private void time_over()
    {
        _time_over?.SetActive(false);
        Show_Stars(0, Debug_Text.Time_Up);
    }

    private void Show_Stars(int stars, int title)
    {
        if (_star_Title is not null) _star_Title.Value = Debug_Text.Table.Text(title);
        _star_Panel?.SetActive(true);
        _star_Gloop_5?.Syoki_Set(stars);
    }

    /// <summary>Pauses (false) or resumes (true) the game; nothing after the end.</summary>
    public void Move_Set(bool chk)
    {
        if (_game_end) return;
        _time_Chk_Manager?.Move_Set(chk);
        _tutorial_Yaji1?.Move_Set(chk);
    }

    /// <summary>The result panel's button: back to the debug menu.</summary>
    public void Btn_Modoru() => GameObject.Engine.Scenes.LoadScene(DebugRun.MenuScene);
}
