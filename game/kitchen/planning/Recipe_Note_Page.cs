using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The one body the seven recipe pages share. Each page is a row: its book, its pads (button number,
/// slot array, pictures and star rows), the refusals of its make check, its shape or colouring choice
/// and what else it draws. The pages differ only in those rows.
/// </summary>
public abstract class Recipe_Note_Page : Recipe_Note_Keisyou
{
    /// <summary>One pad: the button number it answers to, its slot array in the run state, its pictures and star rows.</summary>
    protected readonly record struct Pad(int Btn, Func<int[]> Get, Action<int[]> Set, Image[] Img, Star_Gloop_5[] Stars);

    /// <summary>One refusal of the make check: the array that must hold an ingredient and the text row shown when it does not.</summary>
    protected readonly record struct Check(Func<int[]> Get, int Row);

    /// <summary>The page's book (<c>Recipe_Book_Index</c>).</summary>
    protected abstract int Book { get; }

    /// <summary>The slots of each pad, in pad order.</summary>
    protected abstract int[] Pad_Slots { get; }

    /// <summary>The pads in pad order; empty for a page without pads.</summary>
    protected abstract Pad[] Pads();

    /// <summary>The make check's refusals, tested in order.</summary>
    protected virtual Check[] Checks() => Array.Empty<Check>();

    /// <summary>The donut's pad button makes no sound.</summary>
    protected virtual bool Pad_Silent => false;

    /// <summary>The step tools the page shows.</summary>
    protected virtual IReadOnlyList<int> Kigu_List => Date_Kigu.Book_Kigu_List[Book];

    /// <summary>The options of the page's shape or colouring choice; 0 without one.</summary>
    protected virtual int Choice_Count => 0;

    /// <summary>The page's choice field in the run state.</summary>
    protected virtual int Choice { get => 0; set { } }

    /// <summary>The chooser's canvas and the chooser, for pages with a choice.</summary>
    protected virtual GameObject? Chooser_Canvas => null;

    protected virtual Serect_Page_Gloop? Chooser => null;

    /// <summary>Draws the current choice's picture.</summary>
    protected virtual void Choice_Draw(int n)
    {
    }

    /// <summary>What the page draws besides pads and choice (extra icons, star rows), at each opening.</summary>
    protected virtual void Extra_Draw()
    {
    }

    public override void Syoki_Set()
    {
        _recipe_nam = Book;
        _pad_cnt = Pad_Slots;
        var pads = Pads();
        for (int i = 0; i < pads.Length; i++)
        {
            pads[i].Set(date_syoki(_pad_cnt[i]));
            image_syoki(pads[i].Img, pads[i].Stars);
        }
        if (Choice_Count > 0)
        {
            // A save from elsewhere may hold a choice this book does not have: start from the first.
            if ((uint)Choice >= (uint)Choice_Count) Choice = 0;
            Choice_Draw(Choice);
        }
        Extra_Draw();
        kihon_Syokuzai_Set(Book);
        kigu_set(Kigu_List);
        recipe_name(Book);
        recipe_cnt(Book);
    }

    public override void Btn_Recipe(int btn_nam)
    {
        var pads = Pads();
        if (pads.Length == 0) return;
        // A second press while the picker is open would hand it another array under the same window.
        if (_development_Serect.GameObject.ActiveSelf) return;
        if (!Pad_Silent) AudioManager.Instance?.PlaySE("Se0", 0);
        _btn_nam = btn_nam;
        int[] array = Array.Empty<int>();
        foreach (var pad in pads)
            if (pad.Btn == btn_nam) array = pad.Get();
        _development_Serect.Syoki_Set(Static_Date_Kaihatu.Book_Nam, btn_nam, array, GameObject);
    }

    public override void date_set(int[] syo_list)
    {
        foreach (var pad in Pads())
        {
            if (pad.Btn != _btn_nam) continue;
            pad.Set(syo_list);
            image_set(pad.Img, syo_list, pad.Stars);
        }
    }

    public override bool cook_start_chk()
    {
        foreach (var check in Checks())
        {
            if (Has_Ingredient(check.Get())) continue;
            Notice(Language_Other.Language_Gengo[check.Row, DateManager.Word]);
            return false;
        }
        return true;
    }

    private static bool Has_Ingredient(int[] list)
    {
        foreach (int id in list)
            if (id >= 0) return true;
        return false;
    }

    /// <summary>Opens the shape or colouring chooser on the page's current choice.</summary>
    public void Btn_Katanuki()
    {
        var canvas = Chooser_Canvas;
        var chooser = Chooser;
        if (canvas is null || chooser is null || canvas.ActiveSelf) return;
        AudioManager.Instance?.PlaySE("Se0", 0);
        canvas.SetActive(true);
        chooser.Syoki_Set(_recipe_nam, Choice, GameObject);
    }

    /// <summary>The chooser's hand-back when it closes.</summary>
    public virtual void Katanuki_Set(int nam)
    {
        if (Choice_Count == 0) return;
        Choice = nam;
        Choice_Draw(nam);
    }

    /// <summary>The reply of the page's notices; nothing to do.</summary>
    public void Recipe_Message_OK(int nam)
    {
    }
}
