using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The sample button: clears the base and, a fifth of a second later, lays out the book's sample from
/// its markers. One layout waits at a time, so a second press cannot pipe the bag twice over.
/// </summary>
public class Btn_Sample : Behaviour
{
    public Cook_Kazarituke_Mangaer? _cook_Kazarituke_Mangaer;
    public int _recipeNam;

    /// <summary>The piping bag, given by the stage.</summary>
    public Drag_Cream? _drag_Cream;

    public List<GameObject> _recipe1_cream = new();
    public List<GameObject> _recipe1_zai = new();
    public List<GameObject> _recipe2_cream = new();
    public List<GameObject> _recipe2_zai = new();
    public List<GameObject> _recipe4_cream = new();
    public List<GameObject> _recipe4_zai = new();
    public List<GameObject> _recipe5_zai = new();
    public List<GameObject> _recipe6_zai = new();
    public Btn_Riset? _btn_Riset;

    /// <summary>Every topping piece in plate order, given by the stage.</summary>
    public List<Drag_Syokuzai> _zaiObj = new();

    // Steps of the blobs and pieces, by book.
    private static readonly int[] Cream1 = { 12, 14, 0, 2, 4, 6, 8, 10 };
    private static readonly int[] Zai1 = { 0, 11, 5 };
    private static readonly int[] Cream2 = { 0 };
    private static readonly int[] Zai2 = { 0 };
    private static readonly int[] Cream4 = { 12, 0, 8 };
    private static readonly int[] Zai4 = { 0, 10, 6 };
    private static readonly int[] Zai5 = { 12 };
    private static readonly int[] Zai6 = { 0, 10, 6 };

    private bool _pending;

    /// <summary>True while a layout waits.</summary>
    public bool Pending => _pending;

    public void Set_Drag_Crem(Drag_Cream crem) => _drag_Cream = crem;

    public void Set_Zai_Obj(List<Drag_Syokuzai> obj) => _zaiObj = obj;

    public void Btn_Samle_Set()
    {
        if (_pending || _cook_Kazarituke_Mangaer is null || _cook_Kazarituke_Mangaer.Get_Katamuki() || !_cook_Kazarituke_Mangaer.Btn_Open()) return;
        Kitchen_Calls.PlaySE("Se0");
        _btn_Riset?.Riset_start();
        _pending = true;
        Invoke(nameof(sample_set), 0.2f);
    }

    /// <summary>Drops a waiting layout (the stage was finished meanwhile).</summary>
    public void Sample_Cancel()
    {
        _pending = false;
        CancelInvoke(nameof(sample_set));
    }

    private void sample_set()
    {
        _pending = false;
        switch (_recipeNam)
        {
            case 1: Lay(_recipe1_cream, Cream1, _recipe1_zai, Zai1); break;
            case 2: Lay(_recipe2_cream, Cream2, _recipe2_zai, Zai2); break;
            case 4: Lay(_recipe4_cream, Cream4, _recipe4_zai, Zai4); break;
            case 5: Lay(null, Array.Empty<int>(), _recipe5_zai, Zai5); break;
            case 6: Lay(null, Array.Empty<int>(), _recipe6_zai, Zai6); break;
        }
    }

    private void Lay(List<GameObject>? cream, int[] creamSteps, List<GameObject> zai, int[] zaiSteps)
    {
        if (cream is not null && _drag_Cream is not null)
            for (int i = 0; i < cream.Count && i < creamSteps.Length; i++)
                _drag_Cream.Cream_Put(cream[i])?.GetComponent<Drag_ItemCream>()?.Cream_Rotation(creamSteps[i]);
        for (int i = 0; i < zai.Count && i < zaiSteps.Length && i < _zaiObj.Count; i++)
        {
            var piece = _zaiObj[i];
            if (piece.IsRemoved) continue;
            piece.Transform.Position = zai[i].Transform.Position;
            piece.Zai_Rotation(zaiSteps[i]);
        }
    }
}
