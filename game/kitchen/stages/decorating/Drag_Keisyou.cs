using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// A decoration piece the player drags in the screen plane: released over the base it is put there,
/// released elsewhere it flies home to its plate. In rotation mode a tap turns it by one step instead.
/// The base of the topping piece and of the piping bag.
/// </summary>
public class Drag_Keisyou : Behaviour
{
    public GameObject? _cameraObj;
    public Camera? _camera;

    /// <summary>The piece's screen position at the grab; its depth fixes the plane of the drag.</summary>
    public Vector3 screenPoint;

    /// <summary>The piece's world position minus the pointer's world point, at the grab.</summary>
    public Vector3 offset;

    /// <summary>Home: the local position the stage gave the piece on its plate.</summary>
    public Vector3 _startTransform;

    /// <summary>The local height of a piece resting on its plate.</summary>
    public float _downY = 0.83f;

    /// <summary>Over the base.</summary>
    public bool _dodai_hit;

    /// <summary>A topping's ingredient id; for the bag its cream (-1 plain).</summary>
    public int _zairyouNam;

    /// <summary>The kind of piece: 1 a topping, 0 the bag; -1 until set up (a piece never set up takes no pointer).</summary>
    public int _syuruiNam = -1;

    /// <summary>The rotation step, 0..15.</summary>
    public int _rotationNam;

    public float[] _myRotation = Rotation_Table();

    /// <summary>The base group: placed things become its children.</summary>
    public GameObject? _dodai_Gloop;

    /// <summary>The move under way (a return or its settling), killed when the player grabs the piece or it is placed.</summary>
    protected Tween? _move;

    private bool _grabbed;
    private Action? _settle;

    /// <summary>The angle of each rotation step about the piece's vertical axis.</summary>
    public static float[] Rotation_Table()
    {
        var r = new float[16];
        for (int k = 1; k < 16; k++) r[k] = 360f - 22.5f * k;
        return r;
    }

    /// <summary>The step after k: 0 after 15.</summary>
    public static int Next_Step(int k) => k >= 15 ? 0 : k + 1;

    protected override void Awake()
    {
        // Until the stage sets it up the piece is only a picture (the whisking stage shows one so).
        if (_syuruiNam < 0) Colliders(false);
    }

    // The piece's own collider and its detector's.
    private void Colliders(bool on)
    {
        if (GetComponent<Collider2D>() is { } c) c.Enabled = on;
        if (Detector()?.GetComponent<Collider2D>() is { } d) d.Enabled = on;
    }

    /// <summary>Set-up by the stage after it put the piece on its plate: nam the ingredient or cream, obj the base group, syu the kind.</summary>
    public void Syoki_Set(int nam, GameObject obj, int syu)
    {
        _dodai_Gloop = obj;
        _zairyouNam = nam;
        _syuruiNam = syu;
        _camera = Camera.Main;
        _cameraObj = _camera?.GameObject;
        _startTransform = Transform.LocalPosition;
        Lay_Flat(GameObject);
        Colliders(true);
        _move = Transform.DoLocalMoveY(_downY, 0f);
    }

    /// <summary>
    /// The piece turns about its own vertical axis, which the picture of a template stands across: the
    /// picture moves onto a child lying in the plane of the table. The root keeps an empty renderer, so
    /// that the piece still wins pointer picks by its drawing order.
    /// </summary>
    internal static void Lay_Flat(GameObject go)
    {
        if (go.GetComponent<SpriteRenderer>() is not { Sprite: not null } sr || go.Transform.FindChild("Pic") is not null) return;
        var pic = new GameObject("Pic", false, go.Transform);
        pic.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        var flat = pic.AddComponent<SpriteRenderer>();
        flat.Sprite = sr.Sprite;
        flat.SortingOrder = sr.SortingOrder;
        flat.Color = sr.Color;
        sr.Sprite = null;
    }

    public int Get_rotationNam() => _rotationNam;

    public int Get_ZairyouNam() => _zairyouNam;

    /// <summary>Set by the detector.</summary>
    public void Trigger_Dodai_Hit(bool chk) => _dodai_hit = chk;

    /// <summary>Whether a grab may start now.</summary>
    protected virtual bool Can_Grab() => true;

    /// <summary>True while the player holds the piece.</summary>
    public bool Grabbed => _grabbed;

    protected override void OnMouseDown()
    {
        if (_syuruiNam < 0 || !Cook_Kazarituke_Mangaer.Zairyou_Move) return;
        if (Cook_Kazarituke_Mangaer.Item_rotation)
        {
            if (_syuruiNam != 0) Turn_Step();
            return;
        }
        if (!Can_Grab()) return;
        Grab();
    }

    private void Grab()
    {
        Kill_Move();
        _grabbed = true;
        DecoratingGrip.Lift(this, _camera, ref screenPoint, ref offset);
    }

    protected override void OnMouseDrag() => DecoratingGrip.Drag(this, _grabbed, _camera, screenPoint, offset);

    protected override void OnMouseUp()
    {
        if (!DecoratingGrip.Release(ref _grabbed)) return;
        // The last move may have come in this very step: judge where the piece is now, not by the last trigger step.
        if (Detector() is { } d) _dodai_hit = d.Over_Now();
        if (_dodai_hit) item_put();
        else item_modoru();
    }

    private Hit_Erea? _hit;

    private Hit_Erea? Detector() => _hit ??= Find_Detector();

    private Hit_Erea? Find_Detector()
    {
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.GetComponent<Hit_Erea>() is { } h) return h;
        return null;
    }

    /// <summary>Released over the base, or placed by the sample layout.</summary>
    protected virtual void item_put()
    {
    }

    /// <summary>About to go home; runs first in the return.</summary>
    protected virtual void kaisou_change()
    {
    }

    /// <summary>The return: flies home at 0.1 s per unit of distance, then settles onto the plate.</summary>
    protected void item_modoru()
    {
        kaisou_change();
        Kill_Move();
        float dist = Vector3.Distance(Transform.LocalPosition, _startTransform);
        _move = Transform.DoLocalMove(_startTransform, 0.1f * dist).OnComplete(_settle ??= Settle);
    }

    private void Settle()
    {
        _move = Transform.DoLocalMoveY(_downY, 0f).OnComplete(_settled ??= Settled);
    }

    private Action? _settled;

    /// <summary>The piece is home and at rest.</summary>
    protected virtual void Settled()
    {
    }

    protected void Kill_Move()
    {
        if (_move is { IsActive: true } m) m.Kill();
        _move = null;
    }

    /// <summary>True while a return or its settling runs.</summary>
    protected bool Moving => _move is { IsActive: true };

    /// <summary>One turn step over half a second, the shorter way.</summary>
    protected void Turn_Step()
    {
        _rotationNam = Next_Step(_rotationNam);
        var e = Transform.LocalEulerAngles;
        Transform.DoLocalRotate(new Vector3(e.X, _myRotation[_rotationNam], e.Z), 0.5f);
    }

    /// <summary>The sample layout: the piece takes step nam at once and is put where it stands.</summary>
    public void Zai_Rotation(int nam)
    {
        if ((uint)nam > 15) return;
        _rotationNam = nam;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, _myRotation[nam], e.Z);
        item_put();
    }

    /// <summary>The reset: the piece goes home.</summary>
    public void Zai_Modoru() => item_modoru();
}

/// <summary>A topping piece: placed on the base it registers with the stage; going home it unregisters.</summary>
public class Drag_Syokuzai : Drag_Keisyou
{
    public Cook_Kazarituke_Mangaer? _cook_Kazarituke_Mangaer;

    /// <summary>Its plate, which it goes home to.</summary>
    public GameObject? _saraObj;

    /// <summary>Registered with the stage.</summary>
    public bool _list_set;

    public void Sara_Set(GameObject obj)
    {
        _saraObj = obj;
        _cook_Kazarituke_Mangaer = GameObject.FindWithTag("Cook_Kazarituke_Mangaer")?.GetComponent<Cook_Kazarituke_Mangaer>();
    }

    protected override void item_put()
    {
        Kill_Move();
        Kitchen_Calls.PlaySE("Se19");
        if (_dodai_Gloop is not null) Transform.SetParent(_dodai_Gloop.Transform, true);
        list_set();
    }

    protected override void kaisou_change()
    {
        if (_saraObj is not null) Transform.SetParent(_saraObj.Transform, true);
        list_destroy();
    }

    private void list_set()
    {
        if (_list_set) return;
        _list_set = true;
        _cook_Kazarituke_Mangaer?.List_Obj_Set(GameObject, _syuruiNam, _zairyouNam);
    }

    private void list_destroy()
    {
        Kitchen_Calls.PlaySE("Se24");
        _list_set = false;
        _cook_Kazarituke_Mangaer?.List_Obj_Destroy(GameObject);
    }
}
