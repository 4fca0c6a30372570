using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The detector of a decoration piece: tells its piece whether it lies over the base. Only the base's
/// drop area counts (other pieces' colliders touch it too), and contacts are counted, so leaving one of
/// two overlapping areas does not clear the flag.
/// </summary>
public class Hit_Erea : Behaviour
{
    /// <summary>The tag of the base's drop area.</summary>
    public const string Dodai_Tag = "Dodai_Hit";

    public Drag_Keisyou? _rag_Keisyou;

    private int _contacts;
    private Collider2D? _own;

    protected override void Start() => Piece();

    private Drag_Keisyou? Piece() => _rag_Keisyou ??= GameObject.GetComponentInParent<Drag_Keisyou>();

    /// <summary>True for the base's drop area.</summary>
    public static bool Is_Dodai(Collider2D other) => other.GameObject.CompareTag(Dodai_Tag);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!Is_Dodai(other)) return;
        _contacts++;
        Piece()?.Trigger_Dodai_Hit(true);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!Is_Dodai(other) || _contacts == 0) return;
        if (--_contacts == 0) Piece()?.Trigger_Dodai_Hit(false);
    }

    /// <summary>Whether the detector overlaps the drop area where it stands now, without waiting for the next trigger step.</summary>
    public bool Over_Now() => Over(_own ??= GetComponent<Collider2D>());

    /// <summary>Whether a collider overlaps a live drop area now.</summary>
    public static bool Over(Collider2D? c)
    {
        if (c is null) return false;
        foreach (var area in GameObject.FindGameObjectsWithTag(Dodai_Tag))
        {
            var a = area.GetComponent<Collider2D>();
            if (a is not null && a.IsActiveAndEnabled && c.Overlaps(a)) return true;
        }
        return false;
    }
}
