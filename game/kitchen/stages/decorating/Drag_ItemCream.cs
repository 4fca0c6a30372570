using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// A piped cream blob: registered on the base from the moment it is made; dragged off the base it flies
/// back to its bag's plate and gives its charge back. In rotation mode a tap turns it, even while the
/// pieces are held still.
/// </summary>
public class Drag_ItemCream : Behaviour
{
    public Cook_Kazarituke_Mangaer? _cook_Kaza;
    public GameObject? _cameraObj;
    public Camera? _camera;
    public Vector3 screenPoint;
    public Vector3 offset;

    /// <summary>The bag's cream, -1 plain.</summary>
    public int _zairyouNam;

    /// <summary>Never set: a blob registers as a cream blob.</summary>
    public int _syuruiNam = Kazari_Syu.Syu_Cream;

    public bool _dodai_hit = true;
    public Drag_Cream? _drag_Cream;

    /// <summary>World x and y of the bag's plate, where a rejected blob flies.</summary>
    public Vector2 _returnTransform;

    public int _rotationNam;
    public float[] _myRotation = Drag_Keisyou.Rotation_Table();

    private bool _set;
    private bool _grabbed;
    private bool _gone;
    private int _contacts;
    private Tween? _move;
    private Action? _back;
    private Collider2D? _own;

    public void Syoki_Set(int nam, Drag_Cream crem, Vector2 xy)
    {
        _zairyouNam = nam;
        _drag_Cream = crem;
        _returnTransform = xy;
        _camera = Camera.Main;
        _cameraObj = _camera?.GameObject;
        _cook_Kaza = GameObject.FindWithTag("Cook_Kazarituke_Mangaer")?.GetComponent<Cook_Kazarituke_Mangaer>();
        _set = true;
        _cook_Kaza?.List_Obj_Set(GameObject, _syuruiNam, _zairyouNam);
    }

    public int Get_rotationNam() => _rotationNam;

    public int Get_ZairyouNam() => _zairyouNam;

    /// <summary>True once it has gone back to its bag.</summary>
    public bool Gone => _gone;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!Hit_Erea.Is_Dodai(other)) return;
        _contacts++;
        _dodai_hit = true;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!Hit_Erea.Is_Dodai(other) || _contacts == 0) return;
        if (--_contacts == 0) _dodai_hit = false;
    }

    protected override void OnMouseDown()
    {
        if (!_set || _gone) return;
        bool move = Cook_Kazarituke_Mangaer.Zairyou_Move, turn = Cook_Kazarituke_Mangaer.Item_rotation;
        if (!move && !turn) return;
        if (turn)
        {
            _rotationNam = Drag_Keisyou.Next_Step(_rotationNam);
            var e = Transform.LocalEulerAngles;
            Transform.DoLocalRotate(new Vector3(e.X, _myRotation[_rotationNam], e.Z), 0.5f);
            return;
        }
        if (_move is { IsActive: true } m) m.Kill();
        _move = null;
        _grabbed = true;
        DecoratingGrip.Lift(this, _camera, ref screenPoint, ref offset);
    }

    protected override void OnMouseDrag() => DecoratingGrip.Drag(this, _grabbed, _camera, screenPoint, offset);

    protected override void OnMouseUp()
    {
        if (!DecoratingGrip.Release(ref _grabbed)) return;
        // Judged where it stands now: the release may share its step with the last move.
        _dodai_hit = Hit_Erea.Over(_own ??= GetComponent<Collider2D>());
        if (_dodai_hit)
        {
            Kitchen_Calls.PlaySE("Se19");
            item_put();
            return;
        }
        Kitchen_Calls.PlaySE("Se24");
        _move = Transform.DoMove(new Vector3(_returnTransform.X, _returnTransform.Y, 0), 0.3f).OnComplete(_back ??= item_modoru);
    }

    protected virtual void item_put()
    {
    }

    /// <summary>The sample layout: step nam at once.</summary>
    public void Cream_Rotation(int nam)
    {
        if ((uint)nam > 15) return;
        _rotationNam = nam;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, _myRotation[nam], e.Z);
    }

    /// <summary>The reset: back to the bag at once.</summary>
    public void Zai_Modoru()
    {
        if (_move is { IsActive: true } m) m.Kill();
        _move = null;
        item_modoru();
    }

    /// <summary>Back to the bag: its charge returns, the blob unregisters and is gone.</summary>
    private void item_modoru()
    {
        if (_gone) return;
        _gone = true;
        _drag_Cream?.Cream_Plus();
        _cook_Kaza?.List_Obj_Destroy(GameObject);
        GameObject.Destroy(GameObject);
    }
}
