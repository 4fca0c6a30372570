namespace Brindlewick.Game;

/// <summary>
/// The picker's candidate list: the ingredients the pad takes, kept when the player owns them
/// (level 1..5) and ordered as the ingredient catalogue displays them.
/// </summary>
public class Zairyou_Gloop : Page_Gloop
{
    public int _recipe_nam;
    public int _btn_nam;
    public int[] _my_list = Array.Empty<int>();
    public bool _syoki_chk;

    /// <summary>Builds and shows the candidates of pad btn_nam of book recipe_nam.</summary>
    public void Syokuzai_list_set(int recipe_nam, int btn_nam)
    {
        if (!_syoki_chk)
        {
            _syoki_chk = true;
            Start_Set();
        }
        _recipe_nam = recipe_nam;
        _btn_nam = btn_nam;
        int[] source = recipe_nam switch
        {
            0 => recipe_list_0(btn_nam),
            1 => recipe_list_1(btn_nam),
            2 => recipe_list_2(btn_nam),
            3 => recipe_list_3(btn_nam),
            4 => recipe_list_4(btn_nam),
            5 => recipe_list_5(btn_nam),
            6 => recipe_list_6(btn_nam),
            _ => Array.Empty<int>(),
        };
        var kept = Item_list_chk(DateManager.Syokuzai_List, source);
        _my_list = Cange_List_int(Narabikae(Date_Syokuzai.Syokuzai_Narabi, kept));
        Btn_Put(0);
    }

    public override void Btn_Put(int nam) => reset_Set(_my_list);

    public int[] recipe_list_0(int btn_nam) => btn_nam == 0 ? Date_Syokuzai.Recipe_Kiji_Cookie : Array.Empty<int>();

    public int[] recipe_list_1(int btn_nam) => btn_nam switch
    {
        0 => Date_Syokuzai.Recipe_Kiji_Cream,
        1 => Date_Syokuzai.Recipe_Kazari_Cake,
        _ => Array.Empty<int>(),
    };

    public int[] recipe_list_2(int btn_nam) => btn_nam switch
    {
        0 => Date_Syokuzai.Recipe_Choco,
        1 => Date_Syokuzai.Recipe_Kazari_Macron,
        _ => Array.Empty<int>(),
    };

    public int[] recipe_list_3(int btn_nam) => btn_nam == 0 ? Date_Syokuzai.Recipe_Choco : Array.Empty<int>();

    public int[] recipe_list_4(int btn_nam) => btn_nam switch
    {
        0 => Date_Syokuzai.Recipe_Kiji_Cream,
        1 => Date_Syokuzai.Recipe_Kazari_Pudding,
        _ => Array.Empty<int>(),
    };

    public int[] recipe_list_5(int btn_nam) => btn_nam == 0 ? Date_Syokuzai.Recipe_Kazari_Syu : Array.Empty<int>();

    public int[] recipe_list_6(int btn_nam) => btn_nam == 1 ? Date_Syokuzai.Recipe_Kazari_Tart : Array.Empty<int>();

    /// <summary>The ids of dateD, in order, whose level in dateM is 1..5 (owned).</summary>
    public List<int> Item_list_chk(int[] dateM, int[] dateD)
    {
        var kept = new List<int>(dateD.Length);
        foreach (int id in dateD)
            if ((uint)id < (uint)dateM.Length && dateM[id] >= 1 && dateM[id] <= 5) kept.Add(id);
        return kept;
    }

    /// <summary>The ids of dateD in the order they appear in dateM.</summary>
    public List<int> Narabikae(int[] dateM, List<int> dateD)
    {
        var ordered = new List<int>(dateD.Count);
        foreach (int id in dateM)
            if (dateD.Contains(id)) ordered.Add(id);
        return ordered;
    }

    public int[] Cange_List_int(List<int> date) => date.ToArray();
}
