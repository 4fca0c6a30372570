/*
 * Supplies the data by which the shared recipe page code tells books 0 to 6 apart. Syoki_Set comes
 * first: it gives every pad a new array of empty slots, so earlier ingredients are dropped, while
 * a choice still in range is kept. A pad press then opens the picker, whose array returns through
 * date_set into the pad's setter; the chooser returns its option through Katanuki_Set. Ingredients
 * and choices are written to Static_Date_Kaihatu rather than kept in the pages, and the make check
 * reads the pad arrays back from there.
 */
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>The cookie page: no pads; a die-cut shape chosen in the chooser, shown with the die cutter's level.</summary>
public class Recipe_Note_0 : Recipe_Note_Page
{
    public GameObject _canvas_Serect_Kata = null!;
    public Serect_Page_Gloop _serect_Page_Gloop = null!;
    public Image _kataImage = null!;
    public Star_Gloop_5 _star_0 = null!;

    protected override int Book => 0;
    /// <summary>
    /// Only copied to _pad_cnt on this page: slot arrays are created per entry of Pads, which is
    /// empty, so the 1 allocates nothing.
    /// </summary>
    protected override int[] Pad_Slots => new[] { 1 };
    protected override Pad[] Pads() => Array.Empty<Pad>();
    /// <summary>
    /// Must agree with the chooser's cookie options 0 to 4; a stored 5 or -1 is set to 0 when the
    /// page opens.
    /// </summary>
    protected override int Choice_Count => 5;
    protected override int Choice { get => Static_Date_Kaihatu.Item0_Kata; set => Static_Date_Kaihatu.Item0_Kata = value; }
    protected override GameObject? Chooser_Canvas => _canvas_Serect_Kata;
    protected override Serect_Page_Gloop? Chooser => _serect_Page_Gloop;

    protected override void Choice_Draw(int n)
    {
        _kataImage.Sprite = Resources.LoadSprite("Sprite/UI_Katanuki/kata_serect_0_" + n);
        // Redrawn with every choice as well as at opening, though the level does not depend on n.
        _star_0.Syoki_Set(DateManager.Kigu_Lv[2]);
    }
}

/// <summary>The cake page: a cream flavour pad and a decoration pad; fresh cream among the basics.</summary>
public class Recipe_Note_1 : Recipe_Note_Page
{
    public Image[] _syokuzai_0 = Array.Empty<Image>();
    public Image[] _syokuzai_1 = Array.Empty<Image>();
    /// <summary>
    /// image_syoki walks the pictures and uses the same index for the stars, so a star array needs
    /// at least as many entries as its image array.
    /// </summary>
    public Star_Gloop_5[] _star_0 = Array.Empty<Star_Gloop_5>();
    public Star_Gloop_5[] _star_1 = Array.Empty<Star_Gloop_5>();
    public Kihon_Zairyou _kihon_Zairyou_Cream = null!;

    protected override int Book => 1;
    /// <summary>
    /// Matched to Pads by position, not by button number: one slot for the cream, three for the
    /// decoration.
    /// </summary>
    protected override int[] Pad_Slots => new[] { 1, 3 };

    /// <summary>
    /// The delegates read the run state when invoked, so Get returns the array date_set stored
    /// last, not the one made at opening.
    /// </summary>
    protected override Pad[] Pads() => new Pad[]
    {
        new(0, () => Static_Date_Kaihatu.Item1_Cream, a => Static_Date_Kaihatu.Item1_Cream = a, _syokuzai_0, _star_0),
        new(1, () => Static_Date_Kaihatu.Item1_Kazari, a => Static_Date_Kaihatu.Item1_Kazari = a, _syokuzai_1, _star_1),
    };

    /// <summary>
    /// One id of 0 or more is enough: {-1, 7, -1} passes, while {-1, -1, -1} shows text row 189 and
    /// stops the run. The cream pad is not checked and may stay empty.
    /// </summary>
    protected override Check[] Checks() => new Check[] { new(() => Static_Date_Kaihatu.Item1_Kazari, 189) };
    protected override void Extra_Draw() => _kihon_Zairyou_Cream.Syoki_Set(41);
}

/// <summary>The macaron page: a chocolate pad and a decoration pad; a food colouring chosen in the chooser.</summary>
public class Recipe_Note_2 : Recipe_Note_Page
{
    public Image[] _syokuzai_0 = Array.Empty<Image>();
    public Image[] _syokuzai_1 = Array.Empty<Image>();
    public Star_Gloop_5[] _star_0 = Array.Empty<Star_Gloop_5>();
    public Star_Gloop_5[] _star_1 = Array.Empty<Star_Gloop_5>();
    public GameObject _canvas_Serect_Kata = null!;
    public Serect_Page_Gloop _serect_Page_Gloop = null!;
    public Image _kataImage = null!;
    public Star_Gloop_5 _star_sikiso = null!;

    protected override int Book => 2;
    protected override int[] Pad_Slots => new[] { 1, 3 };

    protected override Pad[] Pads() => new Pad[]
    {
        new(0, () => Static_Date_Kaihatu.Item2_Choco, a => Static_Date_Kaihatu.Item2_Choco = a, _syokuzai_0, _star_0),
        new(1, () => Static_Date_Kaihatu.Item2_Kazari, a => Static_Date_Kaihatu.Item2_Kazari = a, _syokuzai_1, _star_1),
    };

    /// <summary>
    /// The first failure ends the check: with both pads empty only row 189 shows, and row 190
    /// appears once the decoration is filled but the chocolate is still missing.
    /// </summary>
    protected override Check[] Checks() => new Check[]
    {
        new(() => Static_Date_Kaihatu.Item2_Kazari, 189),
        new(() => Static_Date_Kaihatu.Item2_Choco, 190),
    };

    /// <summary>
    /// Covers the chooser's options 0 to 8. The piping stage uses the same stored number as its
    /// index into Macron_Color, so renumbering the options also changes the blob colour.
    /// </summary>
    protected override int Choice_Count => 9;
    protected override int Choice { get => Static_Date_Kaihatu.Item2_SyokuSikiso; set => Static_Date_Kaihatu.Item2_SyokuSikiso = value; }
    protected override GameObject? Chooser_Canvas => _canvas_Serect_Kata;
    protected override Serect_Page_Gloop? Chooser => _serect_Page_Gloop;
    protected override void Choice_Draw(int n) => _kataImage.Sprite = Resources.LoadSprite("Sprite/Sikiso/sikiso_serect_" + n);
    /// <summary>
    /// The level of ingredient 40 applies whichever colouring is chosen, so a new choice does not
    /// redraw it.
    /// </summary>
    protected override void Extra_Draw() => _star_sikiso.Syoki_Set(DateManager.Syokuzai_List[40]);
}

/// <summary>The donut page: an optional glaze pad (its button makes no sound); a shape chosen in the chooser.</summary>
public class Recipe_Note_3 : Recipe_Note_Page
{
    public Image[] _syokuzai_0 = Array.Empty<Image>();
    public Star_Gloop_5[] _star_0 = Array.Empty<Star_Gloop_5>();
    public GameObject _canvas_Serect_Kata = null!;
    public Serect_Page_Gloop _serect_Page_Gloop = null!;
    public Image _kataImage = null!;
    public Star_Gloop_5 _star_kata = null!;

    protected override int Book => 3;
    protected override int[] Pad_Slots => new[] { 1 };

    /// <summary>
    /// With no Checks override the make check has nothing to refuse, so the run can start with this
    /// pad empty.
    /// </summary>
    protected override Pad[] Pads() => new Pad[]
    {
        new(0, () => Static_Date_Kaihatu.Item3_Choco, a => Static_Date_Kaihatu.Item3_Choco = a, _syokuzai_0, _star_0),
    };

    /// <summary>
    /// Silences Btn_Recipe only; opening the chooser still plays its sound.
    /// </summary>
    protected override bool Pad_Silent => true;
    protected override int Choice_Count => 3;
    protected override int Choice { get => Static_Date_Kaihatu.Item3_Kata; set => Static_Date_Kaihatu.Item3_Kata = value; }
    protected override GameObject? Chooser_Canvas => _canvas_Serect_Kata;
    protected override Serect_Page_Gloop? Chooser => _serect_Page_Gloop;
    protected override void Choice_Draw(int n) => _kataImage.Sprite = Resources.LoadSprite("Sprite/UI_Katanuki/kata_serect_3_" + n);
    /// <summary>
    /// Reads the same tool level as the cookie page, but only at opening, not after each choice.
    /// </summary>
    protected override void Extra_Draw() => _star_kata.Syoki_Set(DateManager.Kigu_Lv[2]);
}

/// <summary>The pudding page: a cream flavour pad and a decoration pad; fresh cream among the basics.</summary>
public class Recipe_Note_4 : Recipe_Note_Page
{
    public Image[] _syokuzai_0 = Array.Empty<Image>();
    public Image[] _syokuzai_1 = Array.Empty<Image>();
    public Star_Gloop_5[] _star_0 = Array.Empty<Star_Gloop_5>();
    public Star_Gloop_5[] _star_1 = Array.Empty<Star_Gloop_5>();
    public Kihon_Zairyou _kihon_Zairyou_Cream = null!;

    protected override int Book => 4;
    protected override int[] Pad_Slots => new[] { 1, 3 };

    protected override Pad[] Pads() => new Pad[]
    {
        new(0, () => Static_Date_Kaihatu.Item4_Cream, a => Static_Date_Kaihatu.Item4_Cream = a, _syokuzai_0, _star_0),
        new(1, () => Static_Date_Kaihatu.Item4_Kazari, a => Static_Date_Kaihatu.Item4_Kazari = a, _syokuzai_1, _star_1),
    };

    /// <summary>
    /// An empty cream pad does not stop the run here either.
    /// </summary>
    protected override Check[] Checks() => new Check[] { new(() => Static_Date_Kaihatu.Item4_Kazari, 189) };
    protected override void Extra_Draw() => _kihon_Zairyou_Cream.Syoki_Set(41);
}

/// <summary>The cream puff page: one decoration pad.</summary>
public class Recipe_Note_5 : Recipe_Note_Page
{
    public Image[] _syokuzai_0 = Array.Empty<Image>();
    public Star_Gloop_5[] _star_0 = Array.Empty<Star_Gloop_5>();

    protected override int Book => 5;
    protected override int[] Pad_Slots => new[] { 3 };

    protected override Pad[] Pads() => new Pad[]
    {
        new(0, () => Static_Date_Kaihatu.Item5_Kazari, a => Static_Date_Kaihatu.Item5_Kazari = a, _syokuzai_0, _star_0),
    };

    protected override Check[] Checks() => new Check[] { new(() => Static_Date_Kaihatu.Item5_Kazari, 189) };
}

/// <summary>The tart page: one decoration pad, answering to button 1; its own tool list.</summary>
public class Recipe_Note_6 : Recipe_Note_Page
{
    /// <summary>
    /// Takes the place of the Date_Kigu row for book 6. kigu_set fills the icons in this order, so
    /// three are used and later ones are hidden.
    /// </summary>
    private static readonly int[] Tart_Kigu = { 0, 1, 3 };

    public Image[] _syokuzai_1 = Array.Empty<Image>();
    public Star_Gloop_5[] _star_1 = Array.Empty<Star_Gloop_5>();

    protected override int Book => 6;
    protected override int[] Pad_Slots => new[] { 3 };

    /// <summary>
    /// The pad answers to button 1 but still takes its size from Pad_Slots[0]. The picker's
    /// recipe_list_6 offers candidates for button 1 only, and date_set compares the same number, so
    /// the two must stay equal.
    /// </summary>
    protected override Pad[] Pads() => new Pad[]
    {
        new(1, () => Static_Date_Kaihatu.Item6_Kazari, a => Static_Date_Kaihatu.Item6_Kazari = a, _syokuzai_1, _star_1),
    };

    protected override Check[] Checks() => new Check[] { new(() => Static_Date_Kaihatu.Item6_Kazari, 189) };
    protected override IReadOnlyList<int> Kigu_List => Tart_Kigu;
}
