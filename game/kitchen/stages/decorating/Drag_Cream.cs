using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The piping bag: released over the base it squeezes, pipes one blob there and goes home. It holds ten
/// charges; empty, it cannot be touched and shows its message until a blob comes back. It takes no grab
/// while it squeezes, pipes or goes home, so a pipe under way never lands where the player carries it.
/// </summary>
public class Drag_Cream : Drag_Keisyou
{
    public const string Cream_Path = "Prefab/Cream/cream";

    /// <summary>Shown while the bag is empty.</summary>
    public GameObject? _tutorial_Message_0;

    /// <summary>Charges left.</summary>
    public int _cream_cnt = 10;

    public int _cream_max = 10;

    /// <summary>Depth scale per charge.</summary>
    public float _crem_memori = 0.05f;

    /// <summary>The bag's own pointer collider; disabled, the bag cannot be touched.</summary>
    public CircleCollider2D? _siboriCollider;

    // Pipes started and not yet sent home.
    private int _pending;
    private Action? _squeezed;
    private Action? _recovered;

    protected override void Awake()
    {
        base.Awake();
        _cream_cnt = _cream_max;
        _crem_memori = 0.5f / _cream_max;
    }

    protected override void Start()
    {
        _siboriCollider ??= GetComponent<CircleCollider2D>();
        if (_cream_cnt > 0) _tutorial_Message_0?.SetActive(false);
    }

    /// <summary>True while the bag squeezes, pipes or goes home.</summary>
    public bool Busy => _pending > 0 || Moving;

    protected override bool Can_Grab() => !Busy && _cream_cnt > 0;

    /// <summary>Released over the base: the squeeze, then the pipe.</summary>
    protected override void item_put()
    {
        _pending++;
        Transform.DoScaleX(0.8f, 0.5f).OnComplete(_squeezed ??= Squeezed);
    }

    private void Squeezed()
    {
        if (cream_put() is null)
        {
            // The charges went meanwhile (the sample layout): nothing to pipe, the bag just goes home.
            _pending--;
            _dodai_hit = false;
            item_modoru();
        }
    }

    /// <summary>Pipes one blob at the bag's place and starts the recovery; null when no charge is left.</summary>
    private GameObject? cream_put()
    {
        if (_cream_cnt <= 0 || _dodai_Gloop is null) return null;
        var blob = GameObject.Instantiate(Cream_Path, _dodai_Gloop.Transform);
        var t = blob.Transform;
        t.Position = Transform.Position;
        t.LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
        t.DoScale(Vector3.One, 0.5f);
        t.Rotation = Mathf.Euler(new Vector3(90, 0, 0));
        var plate = Transform.Parent;
        var home = plate is null ? Vector3.Zero : plate.Position;
        blob.GetComponent<Drag_ItemCream>()?.Syoki_Set(_zairyouNam, this, new Vector2(home.X, home.Y));
        if (Cream_Tint(_zairyouNam, out var c) && t.FindChild("Cream")?.GameObject.GetComponent<SpriteRenderer>() is { } sr) sr.Color = c;
        _cream_cnt--;
        cream_end();
        Transform.DoScaleX(1f, 0.5f).OnComplete(_recovered ??= Recovered);
        return blob;
    }

    private void Recovered()
    {
        if (_pending > 0) _pending--;
        _dodai_hit = false;
        item_modoru();
    }

    /// <summary>The colour of a flavoured cream; false for plain cream.</summary>
    public static bool Cream_Tint(int zai, out Color c)
    {
        c = Color.White;
        if ((uint)zai >= (uint)Date_Syokuzai.Syokuzai_Color.Length) return false;
        int k = Date_Syokuzai.Syokuzai_Color[zai];
        if ((uint)k >= (uint)Date_Recipe.Cream_Color.Length) return false;
        c = Date_Recipe.Cream_Color[k];
        return true;
    }

    /// <summary>The charge gauge and the empty state.</summary>
    public void cream_end()
    {
        Transform.DoScaleZ(0.5f + _cream_cnt * _crem_memori, 0.5f);
        _siboriCollider ??= GetComponent<CircleCollider2D>();
        if (_cream_cnt <= 0)
        {
            if (_siboriCollider is not null) _siboriCollider.Enabled = false;
            _tutorial_Message_0?.SetActive(true);
        }
        else if (_siboriCollider is { Enabled: false })
        {
            _siboriCollider.Enabled = true;
            _tutorial_Message_0?.SetActive(false);
        }
    }

    /// <summary>The sample layout: the bag jumps to the target and pipes there at once; null without a charge.</summary>
    public GameObject? Cream_Put(GameObject target)
    {
        if (_cream_cnt <= 0) return null;
        Kill_Move();
        Transform.Position = target.Transform.Position;
        _pending++;
        var blob = cream_put();
        if (blob is null) _pending--;
        return blob;
    }

    /// <summary>One charge back.</summary>
    public void Cream_Plus()
    {
        _cream_cnt++;
        cream_end();
    }
}
