using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// An ingredient piece of the mixing stage: dragged into the bowl, where it tips, pours and leaves;
/// released anywhere else it glides back to its place.
/// </summary>
public class Cook_Zairyou : Behaviour
{
    public Camera? _camera;
    public Cook_Mazeru_Mangaer? _cook_Mazeru_Mangaer;

    /// <summary>The piece's contents, destroyed when it pours.</summary>
    public GameObject? _zairyou;

    public GameObject? _nameObj;
    public Text? _nameText;

    public Vector3 screenPoint;
    public Vector3 offset;

    /// <summary>Draggable.</summary>
    public bool _move;

    /// <summary>Rest position (local).</summary>
    public Vector3 _startTrans;

    /// <summary>Exit x: -4 for a piece on the left, +4 on the right.</summary>
    public float _myX;

    /// <summary>Pour angle: -90 or +90 degrees.</summary>
    public float _kakudo;

    public int _zairyouNam;

    /// <summary>Drag depth in front of the camera.</summary>
    public float _screenPointZ = 13.72f;

    // A press counts only when it came while the piece was draggable: a piece pressed while sliding
    // in or gliding back must not jump to the pointer when it arrives.
    private bool _grabbed;
    private Collider2D? _collider;

    // A quick flick moves the piece a long way in one step; the path is walked in short hops so
    // it cannot jump over the bowl.
    private const float SweepStep = 0.2f;

    protected override void Awake() => _collider = GetComponent<Collider2D>();

    /// <summary>Makes the piece draggable as ingredient nam at its current place.</summary>
    public void Syoki_Set(int nam)
    {
        _move = true;
        _zairyouNam = nam;
        _startTrans = Transform.LocalPosition;
        if (_startTrans.X < 0)
        {
            _myX = -4;
            _kakudo = -90;
        }
        else
        {
            _myX = 4;
            _kakudo = 90;
        }
    }

    /// <summary>Sets the draggable flag.</summary>
    public void Set_Move(bool chk) => _move = chk;

    private Camera? Cam => _camera is { IsAlive: true } c ? c : Camera.Main;

    private Vector3 PointerWorld(Camera cam) =>
        DragPoint.World(cam, GameObject.Engine.Input.PointerPosition, _screenPointZ);

    protected override void OnMouseDown()
    {
        if (!_move || Cam is not { } cam) return;
        _grabbed = true;
        screenPoint = cam.WorldToScreenPoint(Transform.Position);
        offset = Transform.Position - PointerWorld(cam);
    }

    protected override void OnMouseDrag()
    {
        if (!_move || !_grabbed || Cam is not { } cam) return;
        var from = Transform.Position;
        var to = PointerWorld(cam) + offset;
        int hops = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / SweepStep));
        for (int i = 1; i <= hops; i++)
        {
            Transform.Position = Vector3.Lerp(from, to, i / (float)hops);
            if (Over_Bowl())
            {
                Pour();
                return;
            }
        }
    }

    protected override void OnMouseUp()
    {
        if (!_grabbed) return;
        _grabbed = false;
        if (!_move) return;
        // The release may come in the step of the last move, before the trigger step has seen it.
        if (Over_Bowl())
        {
            Pour();
            return;
        }
        _move = false;
        Transform.DoLocalMove(_startTrans, 0.5f).OnComplete(Back_Home);
    }

    private void Back_Home()
    {
        if (_cook_Mazeru_Mangaer is { _game_end_chk: true }) return;
        _move = true;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_move && other.IsTrigger) Pour();
    }

    private bool Over_Bowl() =>
        _collider is not null && _cook_Mazeru_Mangaer?._ball_In is { IsActiveAndEnabled: true } bowl && _collider.Overlaps(bowl);

    private void Pour()
    {
        if (!_move) return;
        _move = false;
        _grabbed = false;
        int nam = _zairyouNam;
        if (_nameText is not null) _nameText.Value = Date_Recipe.Language_ZairyouName.Text(nam);
        _nameObj?.SetActive(true);
        var mgr = _cook_Mazeru_Mangaer;
        // The pieces are flat pictures seen from above, so they tip in the screen plane.
        float x = Transform.EulerAngles.X;
        Tweens.Sequence()
            .Append(Transform.DoRotate(new Vector3(x, 0, _kakudo), 0.5f))
            .AppendCallback(() =>
            {
                if (_zairyou is not null) GameObject.Destroy(_zairyou);
                mgr?.Zairyou_Boll_Set(nam);
            })
            .Append(Transform.DoRotate(new Vector3(x, 0, 0), 0.5f))
            .AppendCallback(() => _nameObj?.SetActive(false))
            .Append(Transform.DoLocalMoveX(_myX, 0.5f))
            .AppendCallback(() =>
            {
                GameObject.Destroy(GameObject);
                mgr?.Zairyou_Set();
            })
            .SetTarget(Transform);
    }
}
