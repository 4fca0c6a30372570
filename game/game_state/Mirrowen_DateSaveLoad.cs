using System.Globalization;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// Stores and loads whole arrays, one store key per element: <c>Key_1jigen</c> (name + index) and
/// <c>Key_2jigen</c> (name + row + "_" + column). No length is stored: a load takes its shape from the
/// template, returns a new array and leaves the template alone. A missing key reads 0, 0.0, "" or false.
/// </summary>
public static class Mirrowen_DateSaveLoad
{
    private static string Key_1jigen(string moji, int i) => moji + i.ToString(CultureInfo.InvariantCulture);

    private static string Key_2jigen(string moji, int i, int j) =>
        moji + i.ToString(CultureInfo.InvariantCulture) + "_" + j.ToString(CultureInfo.InvariantCulture);

    // ---- int ----

    public static void Save_Int_1jigen(string moji, int[] mydata)
    {
        for (int i = 0; i < mydata.Length; i++) Prefs.SetInt(Key_1jigen(moji, i), mydata[i]);
    }

    public static int[] Load_Int_1jigen(string moji, int[] mydate)
    {
        var a = new int[mydate.Length];
        for (int i = 0; i < a.Length; i++) a[i] = Prefs.GetInt(Key_1jigen(moji, i));
        return a;
    }

    public static void Save_Int_2jigen(string moji, int[,] mydate)
    {
        for (int i = 0; i < mydate.GetLength(0); i++)
            for (int j = 0; j < mydate.GetLength(1); j++)
                Prefs.SetInt(Key_2jigen(moji, i, j), mydate[i, j]);
    }

    public static int[,] Load_Int_2jigen(string moji, int[,] mydate)
    {
        var a = new int[mydate.GetLength(0), mydate.GetLength(1)];
        for (int i = 0; i < a.GetLength(0); i++)
            for (int j = 0; j < a.GetLength(1); j++)
                a[i, j] = Prefs.GetInt(Key_2jigen(moji, i, j));
        return a;
    }

    // ---- float ----

    public static void Save_Float_1jigen(string moji, float[] mydata)
    {
        for (int i = 0; i < mydata.Length; i++) Prefs.SetFloat(Key_1jigen(moji, i), mydata[i]);
    }

    public static float[] Load_Float_1jigen(string moji, float[] mydate)
    {
        var a = new float[mydate.Length];
        for (int i = 0; i < a.Length; i++) a[i] = Prefs.GetFloat(Key_1jigen(moji, i));
        return a;
    }

    public static void Save_Float_2jigen(string moji, float[,] mydate)
    {
        for (int i = 0; i < mydate.GetLength(0); i++)
            for (int j = 0; j < mydate.GetLength(1); j++)
                Prefs.SetFloat(Key_2jigen(moji, i, j), mydate[i, j]);
    }

    public static float[,] Load_Float_2jigen(string moji, float[,] mydate)
    {
        var a = new float[mydate.GetLength(0), mydate.GetLength(1)];
        for (int i = 0; i < a.GetLength(0); i++)
            for (int j = 0; j < a.GetLength(1); j++)
                a[i, j] = Prefs.GetFloat(Key_2jigen(moji, i, j));
        return a;
    }

    // ---- text ----

    public static void Save_String_1jigen(string moji, string[] mydata)
    {
        for (int i = 0; i < mydata.Length; i++) Prefs.SetString(Key_1jigen(moji, i), mydata[i]);
    }

    public static string[] Load_String_1jigen(string moji, string[] mydate)
    {
        var a = new string[mydate.Length];
        for (int i = 0; i < a.Length; i++) a[i] = Prefs.GetString(Key_1jigen(moji, i));
        return a;
    }

    public static void Save_String_2jigen(string moji, string[,] mydate)
    {
        for (int i = 0; i < mydate.GetLength(0); i++)
            for (int j = 0; j < mydate.GetLength(1); j++)
                Prefs.SetString(Key_2jigen(moji, i, j), mydate[i, j]);
    }

    public static string[,] Load_String_2jigen(string moji, string[,] mydate)
    {
        var a = new string[mydate.GetLength(0), mydate.GetLength(1)];
        for (int i = 0; i < a.GetLength(0); i++)
            for (int j = 0; j < a.GetLength(1); j++)
                a[i, j] = Prefs.GetString(Key_2jigen(moji, i, j));
        return a;
    }

    // ---- bool, stored as the int 1 or 0 ----

    public static void Save_Bool_1jigen(string moji, bool[] mydata)
    {
        for (int i = 0; i < mydata.Length; i++) Prefs.SetInt(Key_1jigen(moji, i), mydata[i] ? 1 : 0);
    }

    public static bool[] Load_Bool_1jigen(string moji, bool[] mydate)
    {
        var a = new bool[mydate.Length];
        for (int i = 0; i < a.Length; i++) a[i] = Prefs.GetInt(Key_1jigen(moji, i)) != 0;
        return a;
    }

    public static void Save_Bool_2jigen(string moji, bool[,] mydate)
    {
        for (int i = 0; i < mydate.GetLength(0); i++)
            for (int j = 0; j < mydate.GetLength(1); j++)
                Prefs.SetInt(Key_2jigen(moji, i, j), mydate[i, j] ? 1 : 0);
    }

    public static bool[,] Load_Bool_2jigen(string moji, bool[,] mydate)
    {
        var a = new bool[mydate.GetLength(0), mydate.GetLength(1)];
        for (int i = 0; i < a.GetLength(0); i++)
            for (int j = 0; j < a.GetLength(1); j++)
                a[i, j] = Prefs.GetInt(Key_2jigen(moji, i, j)) != 0;
        return a;
    }
}
