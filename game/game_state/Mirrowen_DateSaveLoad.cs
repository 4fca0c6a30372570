using System.Globalization;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// Stores and loads whole arrays, one store key per element: <c>Key_1jigen</c> (name + index) and
/// <c>Key_2jigen</c> (name + row + "_" + column). No length is stored: a load takes its shape from the
/// template, returns a new array and leaves the template alone. A missing key reads 0, 0.0, "" or false, and so
/// does a key holding another type (with a warning; see <see cref="SaveReads"/>).
/// </summary>
public static class Mirrowen_DateSaveLoad
{
    private static string Key_1jigen(string moji, int i) => moji + i.ToString(CultureInfo.InvariantCulture);

    private static string Key_2jigen(string moji, int i, int j) =>
        moji + i.ToString(CultureInfo.InvariantCulture) + "_" + j.ToString(CultureInfo.InvariantCulture);

    // The keys of each array, made once: the game state is written into the store every few frames while it is played.
    private static readonly Dictionary<string, string[]> Keys_1jigen = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string[,]> Keys_2jigen = new(StringComparer.Ordinal);

    private static string[] Keys1(string moji, int n)
    {
        if (!Keys_1jigen.TryGetValue(moji, out var keys) || keys.Length < n)
        {
            keys = new string[n];
            for (int i = 0; i < n; i++) keys[i] = Key_1jigen(moji, i);
            Keys_1jigen[moji] = keys;
        }
        return keys;
    }

    private static string[,] Keys2(string moji, int rows, int cols)
    {
        if (!Keys_2jigen.TryGetValue(moji, out var keys) || keys.GetLength(0) < rows || keys.GetLength(1) < cols)
        {
            keys = new string[rows, cols];
            for (int i = 0; i < rows; i++)
                for (int j = 0; j < cols; j++)
                    keys[i, j] = Key_2jigen(moji, i, j);
            Keys_2jigen[moji] = keys;
        }
        return keys;
    }

    // ---- the two layouts, for any element type ----

    private static void Save1<T>(string moji, T[] mydata, Action<string, T> set)
    {
        var keys = Keys1(moji, mydata.Length);
        for (int i = 0; i < mydata.Length; i++) set(keys[i], mydata[i]);
    }

    private static T[] Load1<T>(string moji, T[] mydate, Func<string, T> get)
    {
        var a = new T[mydate.Length];
        for (int i = 0; i < a.Length; i++) a[i] = get(Key_1jigen(moji, i));
        return a;
    }

    private static void Save2<T>(string moji, T[,] mydate, Action<string, T> set)
    {
        var keys = Keys2(moji, mydate.GetLength(0), mydate.GetLength(1));
        for (int i = 0; i < mydate.GetLength(0); i++)
            for (int j = 0; j < mydate.GetLength(1); j++)
                set(keys[i, j], mydate[i, j]);
    }

    private static T[,] Load2<T>(string moji, T[,] mydate, Func<string, T> get)
    {
        var a = new T[mydate.GetLength(0), mydate.GetLength(1)];
        for (int i = 0; i < a.GetLength(0); i++)
            for (int j = 0; j < a.GetLength(1); j++)
                a[i, j] = get(Key_2jigen(moji, i, j));
        return a;
    }

    // ---- the element types: int, float, text, and bool stored as the int 1 or 0 ----

    private static readonly Action<string, int> SetInt = static (k, v) => Prefs.SetInt(k, v);
    private static readonly Func<string, int> GetInt = static k => SaveReads.Int(k);
    private static readonly Action<string, float> SetFloat = static (k, v) => Prefs.SetFloat(k, v);
    private static readonly Func<string, float> GetFloat = static k => SaveReads.Float(k);
    private static readonly Action<string, string> SetString = static (k, v) => Prefs.SetString(k, v);
    private static readonly Func<string, string> GetString = static k => SaveReads.Text(k);
    private static readonly Action<string, bool> SetBool = static (k, v) => Prefs.SetInt(k, v ? 1 : 0);
    private static readonly Func<string, bool> GetBool = static k => SaveReads.Int(k) != 0;

    public static void Save_Int_1jigen(string moji, int[] mydata) => Save1(moji, mydata, SetInt);

    public static int[] Load_Int_1jigen(string moji, int[] mydate) => Load1(moji, mydate, GetInt);

    public static void Save_Int_2jigen(string moji, int[,] mydate) => Save2(moji, mydate, SetInt);

    public static int[,] Load_Int_2jigen(string moji, int[,] mydate) => Load2(moji, mydate, GetInt);

    public static void Save_Float_1jigen(string moji, float[] mydata) => Save1(moji, mydata, SetFloat);

    public static float[] Load_Float_1jigen(string moji, float[] mydate) => Load1(moji, mydate, GetFloat);

    public static void Save_Float_2jigen(string moji, float[,] mydate) => Save2(moji, mydate, SetFloat);

    public static float[,] Load_Float_2jigen(string moji, float[,] mydate) => Load2(moji, mydate, GetFloat);

    public static void Save_String_1jigen(string moji, string[] mydata) => Save1(moji, mydata, SetString);

    public static string[] Load_String_1jigen(string moji, string[] mydate) => Load1(moji, mydate, GetString);

    public static void Save_String_2jigen(string moji, string[,] mydate) => Save2(moji, mydate, SetString);

    public static string[,] Load_String_2jigen(string moji, string[,] mydate) => Load2(moji, mydate, GetString);

    public static void Save_Bool_1jigen(string moji, bool[] mydata) => Save1(moji, mydata, SetBool);

    public static bool[] Load_Bool_1jigen(string moji, bool[] mydate) => Load1(moji, mydate, GetBool);

    public static void Save_Bool_2jigen(string moji, bool[,] mydate) => Save2(moji, mydate, SetBool);

    public static bool[,] Load_Bool_2jigen(string moji, bool[,] mydate) => Load2(moji, mydate, GetBool);
}
