using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.shop;

/// <summary>One decoration piece of a record: kind (0 cream, 1 ingredient), ingredient, rotation step, stored place.</summary>
internal readonly record struct Piece(int Syu, int Zai, int Kaku, Vector3 Xyz);

/// <summary>Records of the display cases and order slots written as a finished cooking run leaves them.</summary>
internal static class ShopRecords
{
    /// <summary>One empty decoration and colour list per container, as the start-up makes them.</summary>
    public static void Lists()
    {
        while (DateManager.ShopCase_Syu.Count < DateManager.ShopCase_Max)
        {
            DateManager.ShopCase_Color.Add(new List<int>());
            DateManager.ShopCase_Obj_XYZ.Add(new List<Vector3>());
            DateManager.ShopCase_Zai.Add(new List<int>());
            DateManager.ShopCase_Syu.Add(new List<int>());
            DateManager.ShopCase_Kakudo.Add(new List<int>());
        }
        while (DateManager.Irai_Syu.Count < DateManager.Irai_Max)
        {
            DateManager.Irai_Color.Add(new List<int>());
            DateManager.Irai_Obj_XYZ.Add(new List<Vector3>());
            DateManager.Irai_Zai.Add(new List<int>());
            DateManager.Irai_Syu.Add(new List<int>());
            DateManager.Irai_Kakudo.Add(new List<int>());
        }
    }

    /// <summary>A batch of the book in display case n, put in now with the book's full count.</summary>
    public static void Case(int n, int book, int dodaiColor = -1, int kata = 0, int choco = -1, int sikiso = 0,
        int macaChoco = 25, params Piece[] pieces)
    {
        Lists();
        DateManager.ShopCase_Recipe[n] = book;
        DateManager.ShopCase_Recipe_Name[n] = "ケース" + n;
        DateManager.ShopCase_Ryouri_Cnt[n] = (uint)book < 7 ? Date_Recipe.Recipe_Put_Max_Shop[book] : 5;
        DateManager.ShopCase_Time_Kigen[n] = DateManager.Tick_Text_Now();
        DateManager.ShopCase_Sale[n] = 0;
        DateManager.ShopCase_Rieki[n] = 75;
        DateManager.ShopCase_ShopP[n] = 4;
        DateManager.ShopCase_DodaiColor[n] = dodaiColor;
        DateManager.ShopCase_Cookie_Kata[n] = kata;
        DateManager.ShopCase_Donatu_Kata[n] = kata;
        DateManager.ShopCase_Donatu_Choco[n] = choco;
        DateManager.ShopCase_Macaron_Sikiso[n] = sikiso;
        DateManager.ShopCase_Macaron_Choco[n] = macaChoco;
        Fill(n, pieces, DateManager.ShopCase_Obj_Cnt, DateManager.ShopCase_Syu, DateManager.ShopCase_Zai,
            DateManager.ShopCase_Kakudo, DateManager.ShopCase_Obj_XYZ);
    }

    /// <summary>A sweet cooked for order slot n.</summary>
    public static void Slot(int n, int book, int dodaiColor = -1, int kata = 0, int choco = -1, int sikiso = 0,
        int macaChoco = 25, params Piece[] pieces)
    {
        Lists();
        DateManager.Irai_Recipe[n] = book;
        DateManager.Irai_Recipe_Name[n] = "注文" + n;
        DateManager.Irai_DodaiColor[n] = dodaiColor;
        DateManager.Irai_Cookie_Kata[n] = kata;
        DateManager.Irai_Donatu_Kata[n] = kata;
        DateManager.Irai_Donatu_Choco[n] = choco;
        DateManager.Irai_Macaron_Sikiso[n] = sikiso;
        DateManager.Irai_Macaron_Choco[n] = macaChoco;
        Fill(n, pieces, DateManager.Irai_Obj_Cnt, DateManager.Irai_Syu, DateManager.Irai_Zai, DateManager.Irai_Kakudo,
            DateManager.Irai_Obj_XYZ);
    }

    private static void Fill(int n, Piece[] pieces, int[] cnt, List<List<int>> syu, List<List<int>> zai, List<List<int>> kaku,
        List<List<Vector3>> xyz)
    {
        cnt[n] = pieces.Length;
        syu[n].Clear(); zai[n].Clear(); kaku[n].Clear(); xyz[n].Clear();
        foreach (var p in pieces)
        {
            syu[n].Add(p.Syu);
            zai[n].Add(p.Zai);
            kaku[n].Add(p.Kaku);
            xyz[n].Add(p.Xyz);
        }
    }

    /// <summary>A full decoration: cream blobs and ingredient pieces spread over the sweet.</summary>
    public static Piece[] Decoration(int count)
    {
        var p = new Piece[count];
        for (int k = 0; k < count; k++)
            p[k] = new Piece(k % 3 == 0 ? 0 : 1, k % 3 == 0 ? -1 : k % 32, k % 16,
                new Vector3(-0.8f + 1.6f * (k % 5) / 4f, 0, 0.1f * (k % 7)));
        return p;
    }
}

/// <summary>Reading pictures: children by name, sprites and tints.</summary>
internal static class Pic
{
    public static List<GameObject> Children(GameObject go, string? name = null)
    {
        var list = new List<GameObject>();
        foreach (var c in go.Transform.Children)
            if (name is null || c.GameObject.Name == name) list.Add(c.GameObject);
        return list;
    }

    public static GameObject Child(GameObject go, string name) => Assert.Single(Children(go, name));

    public static string? SpriteOf(GameObject go) =>
        go.GetComponent<SpriteRenderer>()?.Sprite?.Name ?? (go.GetComponent<Image>() is { Enabled: true } i ? i.Sprite?.Name : null);

    public static Color TintOf(GameObject go) => go.GetComponent<SpriteRenderer>()?.Color ?? go.GetComponent<Image>()!.Color;

    public static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
