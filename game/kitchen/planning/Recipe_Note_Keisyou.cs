using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The common part of the seven recipe pages: what the book needs (basic ingredients, tools, name,
/// batch sizes), the drawing of a pad from its slot array, the picker's hand-back and the make button.
/// A page resets and draws itself in <see cref="Syoki_Set"/>, opens the picker for a pad in
/// <see cref="Btn_Recipe"/>, takes the pad back in <see cref="date_set"/> and decides in
/// <see cref="cook_start_chk"/> whether the run may start.
/// </summary>
public class Recipe_Note_Keisyou : Behaviour
{
    public Development_Serect _development_Serect = null!;
    public Development_Recipe _development_Recipe = null!;
    public int[] _pad_cnt = Array.Empty<int>();
    public int _btn_nam;
    public Kihon_Zairyou[] _kihon_Zairyou = Array.Empty<Kihon_Zairyou>();
    public Kigu[] _kigu = Array.Empty<Kigu>();
    public Text _recipe_text = null!;
    public Text _shop_cnt = null!;
    public Text _irai_cnt = null!;
    public int _recipe_nam;

    /// <summary>The message-box service for the page's notices; found by its tag on first need.</summary>
    public MessageWindow_Mangaer? _messageWindow_Mangaer;

    /// <summary>Resets and draws the page.</summary>
    public virtual void Syoki_Set()
    {
    }

    /// <summary>Opens the ingredient picker for pad btn_nam.</summary>
    public virtual void Btn_Recipe(int btn_nam)
    {
    }

    /// <summary>May the run start? A refusing page shows why.</summary>
    public virtual bool cook_start_chk() => true;

    /// <summary>Takes a pad's slot array back from the picker.</summary>
    public virtual void date_set(int[] syo_list)
    {
    }

    /// <summary>The picture of an ingredient.</summary>
    public static Sprite? Syokuzai_Sprite(int id) => Resources.LoadSprite("Sprite/Syokuzai/Syokuzai_" + id);

    /// <summary>A new slot array of pad_cnt empty slots.</summary>
    public int[] date_syoki(int pad_cnt)
    {
        var list = new int[pad_cnt];
        Array.Fill(list, -1);
        return list;
    }

    /// <summary>Blanks a pad: every picture off, every star row hidden.</summary>
    public void image_syoki(Image[] img, Star_Gloop_5[] star5)
    {
        for (int i = 0; i < img.Length; i++)
        {
            img[i].Enabled = false;
            star5[i].GameObject.SetActive(false);
        }
    }

    /// <summary>Draws a pad from its slot array: a picture and the level stars for every filled slot.</summary>
    public void image_set(Image[] img, int[] syo_list, Star_Gloop_5[] star5)
    {
        for (int i = 0; i < syo_list.Length && i < img.Length; i++)
        {
            int id = syo_list[i];
            if (id < 0)
            {
                img[i].Enabled = false;
                star5[i].GameObject.SetActive(false);
                continue;
            }
            img[i].Enabled = true;
            img[i].Sprite = Syokuzai_Sprite(id);
            star5[i].Syoki_Set(DateManager.Syokuzai_List[id]);
            star5[i].GameObject.SetActive(true);
        }
    }

    /// <summary>Shows the basic ingredients of book rec; the icons past its list are hidden.</summary>
    public void kihon_Syokuzai_Set(int rec)
    {
        var list = Date_Recipe.Kihon_Syokuzai[rec];
        for (int i = 0; i < _kihon_Zairyou.Length; i++)
        {
            bool shown = i < list.Count;
            _kihon_Zairyou[i].GameObject.SetActive(shown);
            if (shown) _kihon_Zairyou[i].Syoki_Set(list[i]);
        }
    }

    /// <summary>Shows each tool of a step list once, in order of first use; the icons past them are hidden.</summary>
    public void kigu_set(IReadOnlyList<int> kigu)
    {
        var distinct = new List<int>(4);
        foreach (int k in kigu)
            if (!distinct.Contains(k)) distinct.Add(k);
        for (int k = 0; k < _kigu.Length; k++)
        {
            bool shown = k < distinct.Count;
            _kigu[k].GameObject.SetActive(shown);
            if (shown) _kigu[k].Syoki_Set(distinct[k]);
        }
    }

    /// <summary>The book's name.</summary>
    public void recipe_name(int rec) => _recipe_text.Value = Date_Recipe.Language_Recipe_Book[rec, DateManager.Word];

    /// <summary>The pieces of one batch for a display case and for an order.</summary>
    public void recipe_cnt(int rec)
    {
        string word = Language_Other.Language_Gengo[45, DateManager.Word];
        _shop_cnt.Value = Date_Recipe.Recipe_Put_Max_Shop[rec] + word;
        _irai_cnt.Value = Date_Recipe.Recipe_Put_Max_Irai[rec] + word;
    }

    /// <summary>The picker's hand-back when it closes.</summary>
    public void Message_Syokuzai(int[] syo_list) => date_set(syo_list);

    /// <summary>
    /// The make button: the page's check, then the clean-up of the container the sweet will go into,
    /// then the run starts. Once the run has started the page takes no more presses, so a second press
    /// during the fade neither spends stamina again nor restarts the run.
    /// </summary>
    public void Btn_Tukuru()
    {
        if (_development_Recipe.Tukuru_Chk) return;
        if (!cook_start_chk()) return;

        int memo = Static_Date_Kaihatu.Cooking_Memo;
        if (memo == -1)
        {
            int free = Free_Case();
            if (free < 0)
            {
                // The kitchen's gate keeps this from happening; should a case fill meanwhile, refuse as it does.
                Notice(Language_Other.Language_Gengo[160, DateManager.Word]);
                return;
            }
            DateManager.Delety_key("S", free);
        }
        else if ((uint)memo < DateManager.Irai_Max)
        {
            DateManager.Delety_key("I", memo);
            DateManager.Irai_Cookie_Kata[memo] = -1;
            DateManager.Irai_Donatu_Kata[memo] = -1;
            DateManager.Irai_Donatu_Choco[memo] = -1;
            DateManager.Irai_Macaron_Choco[memo] = -1;
        }
        else return;

        _development_Recipe.Tukuru_Set();
    }

    /// <summary>The first usable display case without pieces, or -1.</summary>
    public static int Free_Case()
    {
        int cnt = Math.Min(DateManager.ShopCase_Cnt, DateManager.ShopCase_Ryouri_Cnt.Length);
        for (int i = 0; i < cnt; i++)
            if (DateManager.ShopCase_Ryouri_Cnt[i] == 0) return i;
        return -1;
    }

    /// <summary>A message box with one close button; its reply does nothing.</summary>
    protected void Notice(string text)
    {
        _messageWindow_Mangaer ??= GameObject.FindWithTag("MessageWindow_Mangaer")?.GetComponent<MessageWindow_Mangaer>();
        _messageWindow_Mangaer?.Window_Set("Recipe_Message_OK", GameObject, text,
            new[] { Language_Other.Language_Gengo[2, DateManager.Word] });
    }
}
