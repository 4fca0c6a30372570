using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The list demo's data: seven item lists and a price per item id.</summary>
public class Test_uGUI_Scroll_Date : Behaviour
{
    public int[] My_List0 = { 0, 2, 1, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21 };
    public int[] My_List1 = { 0, 5, 6, 7, 8, 9, 10 };
    public int[] My_List2 = { 0, 4, 6, 7, 8, 9 };
    public int[] My_List3 = { 0, 6 };
    public int[] My_List4 = { 15 };
    public int[] My_List5 = { 1, 2 };
    public int[] My_List6 = { 1, 2, 3, 4, 5, 6, 7, 8, 9 };
    public int[] Test_Kakaku = Enumerable.Range(0, 22).Select(i => 10 * i).ToArray();

    /// <summary>List n (0 to 6), or null.</summary>
    public int[]? List(int n) => n switch
    {
        0 => My_List0,
        1 => My_List1,
        2 => My_List2,
        3 => My_List3,
        4 => My_List4,
        5 => My_List5,
        6 => My_List6,
        _ => null,
    };
}
