using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// Builds a sweet's picture from its record, never from a stored picture: scene sprites for the shop
/// floor, interface images for the panels. The caller owns (and destroys) what it gets.
/// </summary>
/// <remarks>
/// Records may have been edited by hand, so every index taken from one is tried before use: a piece,
/// tint or layer that does not resolve is left out, and nothing here throws.
/// </remarks>
public class Static_Sweet_Put_Mangaer : Behaviour
{
    /// <summary>Per book: how far the shop-floor picture sits below its anchor (scene units).</summary>
    public static readonly float[] Item_TyouseiY_2D;

    /// <summary>Per book: how far a panel picture sits above its parent (canvas units).</summary>
    public static readonly float[] Item_TyouseiY_uGUI;

    public const int Book_Cookie = 0;
    public const int Book_Cake = 1;
    public const int Book_Macaron = 2;
    public const int Book_Donatu = 3;
    public const int Book_Purin = 4;
    public const int Book_Syu = 5;
    public const int Book_Taruto = 6;

    /// <summary>The family selector of a display case; any other value names an order slot.</summary>
    public const int Memo_ShopCase = -1;

    static Static_Sweet_Put_Mangaer()
    {
        Item_TyouseiY_2D = new float[11];
        Item_TyouseiY_uGUI = new float[11];
        float[] y2 = { 0.21f, 0f, 0.3f, 0.21f, 0.3f, 0.2f, 0.25f };
        float[] yu = { 132f, 65f, 90f, 132f, 88.3f, 60f, 0f };
        y2.CopyTo(Item_TyouseiY_2D, 0);
        yu.CopyTo(Item_TyouseiY_uGUI, 0);
    }

    /// <summary>True for a book that has a picture (0..6).</summary>
    public static bool Has_Picture(int book) => book >= Book_Cookie && book <= Book_Taruto;

    // ---- names and paths ----

    /// <summary>The base sprite of a decorated book; "" for books without one (cookie, macaron, donut, unknown).</summary>
    public static string dodai_name_set(int recipe) => recipe switch
    {
        Book_Cake => "Item_Sprite/Dodai/Cake_0",
        Book_Purin => "Item_Sprite/Dodai/purin_0",
        Book_Syu => "Item_Sprite/Dodai/syu_3",
        Book_Taruto => "Item_Sprite/Dodai/taruto_0",
        _ => "",
    };

    /// <summary>{sheet path, object name} of a decoration piece; two empty strings for an unknown kind.</summary>
    public static string[] sprite_name_set(int syu, int zai) => syu switch
    {
        0 => new[] { "Item_Sprite/Cream/Cream_0", "Cream_" + zai },
        1 => new[] { "Item_Sprite/Syokuzai/Syokuzai" + zai + "_0", "Zairyou_" + zai },
        _ => new[] { "", "" },
    };

    // ---- colours ----

    /// <summary>The cream colour of an ingredient; false when the id or its colour has no entry.</summary>
    public static bool Cream_Tint(int zai, out Color color) => Tint_Of(zai, Date_Recipe.Cream_Color, out color);

    /// <summary>The chocolate colour of an ingredient; false when the id or its colour has no entry.</summary>
    public static bool Choco_Tint(int zai, out Color color) => Tint_Of(zai, Date_Recipe.Choco_Color, out color);

    /// <summary>The shell colour of a food colouring; false when it has no entry.</summary>
    public static bool Macaron_Tint(int sikiso, out Color color)
    {
        if ((uint)sikiso < (uint)Date_Recipe.Macron_Color.Length)
        {
            color = Date_Recipe.Macron_Color[sikiso];
            return true;
        }
        color = Color.White;
        return false;
    }

    private static bool Tint_Of(int zai, Color32[] table, out Color color)
    {
        if ((uint)zai < (uint)Date_Syokuzai.Syokuzai_Color.Length)
        {
            int c = Date_Syokuzai.Syokuzai_Color[zai];
            if ((uint)c < (uint)table.Length)
            {
                color = table[c];
                return true;
            }
        }
        color = Color.White;
        return false;
    }

    private static float Lift(float[] table, int book) => (uint)book < (uint)table.Length ? table[book] : 0f;

    private static int At(int[] a, int n) => (uint)n < (uint)a.Length ? a[n] : -1;

    // The pieces a record can show: its count, cut to what every list really holds.
    private static int Piece_Count(int n, int[] cnt, List<List<int>> syu, List<List<int>> zai, List<List<int>> kaku,
        List<List<Vector3>> xyz)
    {
        if ((uint)n >= (uint)cnt.Length || n >= syu.Count || n >= zai.Count || n >= kaku.Count || n >= xyz.Count) return 0;
        int k = cnt[n];
        k = Math.Min(k, syu[n].Count);
        k = Math.Min(k, zai[n].Count);
        k = Math.Min(k, kaku[n].Count);
        k = Math.Min(k, xyz[n].Count);
        return Math.Max(k, 0);
    }

    // The drawing of a piece for its rotation step; null past the end of its sheet (the piece shows nothing).
    private static Sprite? Piece_Sprite(string sheet, int step)
    {
        if (sheet.Length == 0) return null;
        var frames = Resources.LoadAllSprites(sheet);
        return (uint)step < (uint)frames.Length ? frames[step] : null;
    }

    private static Sprite? Load(string path) => path.Length == 0 ? null : Resources.LoadSprite(path);

    // ---- scene variant (shop floor) ----

    private static GameObject Sprite_Obj(string name, Transform parent, Sprite? sprite)
    {
        var go = new GameObject(name, rect: false, parent);
        go.AddComponent<SpriteRenderer>().Sprite = sprite;
        return go;
    }

    private static GameObject Root_2D(GameObject[] item_Obj, GameObject item_Gloop, int call_nam)
    {
        var root = new GameObject("Item_" + call_nam, rect: false, item_Gloop.Transform);
        item_Obj[call_nam] = root;
        return root;
    }

    private static void Place_2D(GameObject root, GameObject[] target_Gloop, int call_nam, int[] my_Recipe)
    {
        var p = target_Gloop[call_nam].Transform.LocalPosition;
        p.Y -= Lift(Item_TyouseiY_2D, At(my_Recipe, call_nam));
        root.Transform.LocalPosition = p;
    }

    /// <summary>A decorated sweet (cake, macaron, pudding, cream puff, tart) of display case call_nam on the shop floor.</summary>
    public static void Sweet_Put_2D_Pattern_1(GameObject[] item_Obj, GameObject item_Gloop, GameObject[] target_Gloop, int call_nam,
        int[] my_Obj_Cnt, List<List<int>> my_Syu, List<List<int>> my_Zai, List<List<int>> my_Kaku, int[] my_Recipe,
        List<List<Vector3>> my_Obj_XYZ, int my_DodaiColor)
    {
        int b = DateManager.ShopCase_Recipe[call_nam];
        var root = Root_2D(item_Obj, item_Gloop, call_nam);
        int portions = b is Book_Macaron or Book_Purin or Book_Syu ? 3 : 1;
        float scale = portions == 3 ? 0.35f : 0.45f;
        // Three portions stand as one in front and two behind, above, left and right; each is built on its own.
        for (int i = 0; i < portions; i++)
        {
            var naka = new GameObject("naka", rect: false, root.Transform);
            Naka_2D(naka, call_nam, b, my_Obj_Cnt, my_Syu, my_Zai, my_Kaku, my_Obj_XYZ, my_DodaiColor);
            naka.Transform.LocalPosition = i switch
            {
                1 => new Vector3(-0.5f, 0.3f, 1.0f),
                2 => new Vector3(0.5f, 0.3f, 1.0f),
                _ => Vector3.Zero,
            };
            naka.Transform.LocalScale = new Vector3(scale);
            if (i == 0) Plate_2D(root, b);
        }
        Place_2D(root, target_Gloop, call_nam, my_Recipe);
    }

    private static void Naka_2D(GameObject naka, int n, int b, int[] cnt, List<List<int>> syu, List<List<int>> zai,
        List<List<int>> kaku, List<List<Vector3>> xyz, int dodaiColor)
    {
        var t = naka.Transform;
        if (b == Book_Macaron)
        {
            for (int i = 0; i < 3; i++)
            {
                var layer = Sprite_Obj("Dodai", t, Load("Item_Sprite/Macaron/macaron_" + i));
                layer.Transform.LocalPosition = new Vector3(0, 0, i * 0.1f);
                if (Macaron_Layer_Tint(n, i, Memo_ShopCase, out var c)) layer.GetComponent<SpriteRenderer>()!.Color = c;
            }
        }
        else
        {
            var dodai = Sprite_Obj("Dodai", t, Load(dodai_name_set(b)));
            if (b == Book_Cake && Cream_Tint(dodaiColor, out var c)) dodai.GetComponent<SpriteRenderer>()!.Color = c;
        }
        int count = Piece_Count(n, cnt, syu, zai, kaku, xyz);
        for (int k = 0; k < count; k++)
        {
            int s = syu[n][k], z = zai[n][k];
            var names = sprite_name_set(s, z);
            var piece = Sprite_Obj(names[1], t, Piece_Sprite(names[0], kaku[n][k]));
            if (s != 0) piece.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
            else if (Cream_Tint(dodaiColor, out var c)) piece.GetComponent<SpriteRenderer>()!.Color = c;
            var p = xyz[n][k];
            // A deeper piece stands lower and nearer; the stored y is not used.
            piece.Transform.LocalPosition = new Vector3(p.X * 1.05f, p.Z * -0.5f, p.Z * -0.1f - 1.5f);
        }
    }

    private static void Plate_2D(GameObject root, int b)
    {
        string path;
        float y;
        switch (b)
        {
            case Book_Cake: path = "Item_Sprite/Dodai/Sara_1"; y = -0.66f; break;
            case Book_Taruto: path = "Item_Sprite/Dodai/Sara_1"; y = -0.42f; break;
            case Book_Macaron: path = "Item_Sprite/Dodai/Sara_2"; y = -0.36f; break;
            case Book_Syu: path = "Item_Sprite/Dodai/Sara_2"; y = -0.45f; break;
            default: return;
        }
        var sara = Sprite_Obj("Sara", root.Transform, Load(path));
        sara.Transform.LocalPosition = new Vector3(0, y, 1.5f);
    }

    // Shells (layers 0 and 2) take the colouring, the filling (1) the chocolate's cream colour.
    private static bool Macaron_Layer_Tint(int n, int layer, int cooking_memo, out Color c)
    {
        bool shop = cooking_memo == Memo_ShopCase;
        if (layer == 1) return Cream_Tint(At(shop ? DateManager.ShopCase_Macaron_Choco : DateManager.Irai_Macaron_Choco, n), out c);
        return Macaron_Tint(At(shop ? DateManager.ShopCase_Macaron_Sikiso : DateManager.Irai_Macaron_Sikiso, n), out c);
    }

    /// <summary>A cookie of die shape kata on the shop floor.</summary>
    public static void Sweet_Put_2D_Pattern_2(GameObject[] item_Obj, GameObject item_Gloop, GameObject[] target_Gloop, int call_nam,
        int[] my_Recipe, int kata)
    {
        var root = Root_2D(item_Obj, item_Gloop, call_nam);
        Sprite_Obj("Cookie", root.Transform, Load("Item_Sprite/Cookie/cookie_" + kata));
        root.Transform.LocalScale = new Vector3(0.45f);
        Place_2D(root, target_Gloop, call_nam, my_Recipe);
    }

    /// <summary>A donut of shape kata on the shop floor, coated in chocolate zai (-1 none).</summary>
    public static void Sweet_Put_2D_Pattern_3(GameObject[] item_Obj, GameObject item_Gloop, GameObject[] target_Gloop, int call_nam,
        int[] my_Recipe, int kata, int zai)
    {
        var root = Root_2D(item_Obj, item_Gloop, call_nam);
        Sprite_Obj("Donatu", root.Transform, Load("Item_Sprite/Donatu/donatu_" + kata));
        if (zai >= 0)
        {
            var choco = Sprite_Obj("Choco", root.Transform, Load("Item_Sprite/Donatu/donatu_choco_" + kata));
            choco.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
            if (Choco_Tint(zai, out var c)) choco.GetComponent<SpriteRenderer>()!.Color = c;
        }
        root.Transform.LocalScale = new Vector3(0.45f);
        Place_2D(root, target_Gloop, call_nam, my_Recipe);
    }

    // ---- interface variant (panels) ----

    private static Image Image_Obj(string name, Transform parent, Sprite? sprite)
    {
        var go = new GameObject(name, rect: true, parent);
        var img = go.AddComponent<Image>();
        img.RaycastTarget = false;
        img.Sprite = sprite;
        // An image without a sprite would draw a plain rectangle: a piece that did not load shows nothing.
        if (sprite is null) img.Enabled = false;
        else img.SetNativeSize();
        return img;
    }

    private static GameObject Root_uGUI(GameObject target_Gloop, int call_nam, int[] my_Recipe)
    {
        var root = new GameObject("Item_" + call_nam, rect: true, target_Gloop.Transform);
        root.Transform.LocalPosition = new Vector3(0, Lift(Item_TyouseiY_uGUI, At(my_Recipe, call_nam)), 0);
        return root;
    }

    /// <summary>
    /// A decorated sweet as a panel picture: record call_nam of the display cases (cooking_memo -1) or of the
    /// order slots (any other value); book, colouring and chocolate come from that family, the rest from the arguments.
    /// </summary>
    public static GameObject Sweet_Put_uGUI_Pattern_1(GameObject target_Gloop, int call_nam, int cooking_memo,
        int[] my_Obj_Cnt, List<List<int>> my_Syu, List<List<int>> my_Zai, List<List<int>> my_Kaku, int[] my_Recipe,
        List<List<Vector3>> my_Obj_XYZ, int my_DodaiColor)
    {
        int b = At(cooking_memo == Memo_ShopCase ? DateManager.ShopCase_Recipe : DateManager.Irai_Recipe, call_nam);
        var root = Root_uGUI(target_Gloop, call_nam, my_Recipe);
        var t = root.Transform;
        if (b == Book_Macaron)
        {
            var holder = new GameObject("maca_gloop", rect: true, t);
            // Made back to front, so layer 0 is drawn on top.
            for (int i = 2; i >= 0; i--)
            {
                var layer = Image_Obj("Dodai", holder.Transform, Load("Item_Sprite/Macaron/macaron_" + i));
                if (Macaron_Layer_Tint(call_nam, i, cooking_memo, out var c)) layer.Color = c;
            }
        }
        else
        {
            var dodai = Image_Obj("Dodai", t, Load(dodai_name_set(b)));
            if (b == Book_Cake && Cream_Tint(my_DodaiColor, out var c)) dodai.Color = c;
        }

        int n = call_nam;
        int count = Piece_Count(n, my_Obj_Cnt, my_Syu, my_Zai, my_Kaku, my_Obj_XYZ);
        if (count == 0) return root;
        var pieces = new Transform[count];
        for (int k = 0; k < count; k++)
        {
            int s = my_Syu[n][k], z = my_Zai[n][k];
            var names = sprite_name_set(s, z);
            var img = Image_Obj(names[1], t, Piece_Sprite(names[0], my_Kaku[n][k]));
            if (s != 0) img.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
            else
            {
                img.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
                if (Cream_Tint(my_DodaiColor, out var c)) img.Color = c;
            }
            var p = my_Obj_XYZ[n][k];
            img.Transform.LocalPosition = new Vector3(p.X * 110f, p.Z * -48f + 46f, 0);
            pieces[k] = img.Transform;
        }
        // The lowest piece is nearest the viewer: drawn last; the base stays first.
        var sorted = (Transform[])pieces.Clone();
        Array.Sort(sorted, static (a, c) => a.LocalPosition.Y.CompareTo(c.LocalPosition.Y));
        for (int i = 0; i < sorted.Length; i++) sorted[i].SetSiblingIndex(count - i);
        return root;
    }

    /// <summary>A cookie of die shape kata as a panel picture.</summary>
    public static GameObject Sweet_Put_uGUI_Pattern_2(GameObject target_Gloop, int call_nam, int[] my_Recipe, int kata)
    {
        var root = Root_uGUI(target_Gloop, call_nam, my_Recipe);
        Image_Obj("Cookie", root.Transform, Load("Item_Sprite/Cookie/cookie_" + kata));
        return root;
    }

    /// <summary>A donut of shape kata as a panel picture, coated in chocolate zai (-1 none).</summary>
    public static GameObject Sweet_Put_uGUI_Pattern_3(GameObject target_Gloop, int call_nam, int[] my_Recipe, int kata, int zai)
    {
        var root = Root_uGUI(target_Gloop, call_nam, my_Recipe);
        Image_Obj("Donatu", root.Transform, Load("Item_Sprite/Donatu/donatu_" + kata));
        if (zai >= 0)
        {
            var choco = Image_Obj("Donatu", root.Transform, Load("Item_Sprite/Donatu/donatu_choco_" + kata));
            if (Choco_Tint(zai, out var c)) choco.Color = c;
        }
        return root;
    }

    // ---- the choice of operation by book, shared by every caller ----

    /// <summary>The shop-floor picture of display case n by its book, stored in item_Obj[n]; false (no picture) for an unknown book.</summary>
    public static bool Put_Floor_Picture(GameObject[] item_Obj, GameObject item_Gloop, GameObject[] target_Gloop, int n)
    {
        var r = DateManager.ShopCase_Recipe;
        switch (r[n])
        {
            case Book_Cookie:
                Sweet_Put_2D_Pattern_2(item_Obj, item_Gloop, target_Gloop, n, r, DateManager.ShopCase_Cookie_Kata[n]);
                return true;
            case Book_Donatu:
                Sweet_Put_2D_Pattern_3(item_Obj, item_Gloop, target_Gloop, n, r, DateManager.ShopCase_Donatu_Kata[n],
                    DateManager.ShopCase_Donatu_Choco[n]);
                return true;
            case Book_Cake or Book_Macaron or Book_Purin or Book_Syu or Book_Taruto:
                Sweet_Put_2D_Pattern_1(item_Obj, item_Gloop, target_Gloop, n, DateManager.ShopCase_Obj_Cnt, DateManager.ShopCase_Syu,
                    DateManager.ShopCase_Zai, DateManager.ShopCase_Kakudo, r, DateManager.ShopCase_Obj_XYZ,
                    DateManager.ShopCase_DodaiColor[n]);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The panel picture of record n of a family ("S" display case, "I" order slot) under parent by its book;
    /// null for an unknown book or family.
    /// </summary>
    public static GameObject? Put_Panel_Picture(string syu, int n, GameObject parent)
    {
        bool shop = syu == "S";
        if (!shop && syu != "I") return null;
        var r = shop ? DateManager.ShopCase_Recipe : DateManager.Irai_Recipe;
        switch (At(r, n))
        {
            case Book_Cookie:
                return Sweet_Put_uGUI_Pattern_2(parent, n, r, (shop ? DateManager.ShopCase_Cookie_Kata : DateManager.Irai_Cookie_Kata)[n]);
            case Book_Donatu:
                return Sweet_Put_uGUI_Pattern_3(parent, n, r, (shop ? DateManager.ShopCase_Donatu_Kata : DateManager.Irai_Donatu_Kata)[n],
                    (shop ? DateManager.ShopCase_Donatu_Choco : DateManager.Irai_Donatu_Choco)[n]);
            case Book_Cake or Book_Macaron or Book_Purin or Book_Syu or Book_Taruto:
                return shop
                    ? Sweet_Put_uGUI_Pattern_1(parent, n, Memo_ShopCase, DateManager.ShopCase_Obj_Cnt, DateManager.ShopCase_Syu,
                        DateManager.ShopCase_Zai, DateManager.ShopCase_Kakudo, r, DateManager.ShopCase_Obj_XYZ, DateManager.ShopCase_DodaiColor[n])
                    : Sweet_Put_uGUI_Pattern_1(parent, n, n, DateManager.Irai_Obj_Cnt, DateManager.Irai_Syu,
                        DateManager.Irai_Zai, DateManager.Irai_Kakudo, r, DateManager.Irai_Obj_XYZ, DateManager.Irai_DodaiColor[n]);
            default:
                return null;
        }
    }
}
