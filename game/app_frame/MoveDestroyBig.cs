using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Grows its object by a factor each frame, then destroys it or hides it at its start scale.</summary>
public class MoveDestroyBig : Behaviour
{
    private bool _auto;
    private float _bigScale = 1.2f;
    private float _speed = 0.01f;
    private bool _destroy;

    private float _big_speed;
    private float _thisScalse;
    private bool _moveScalse;
    private Vector3 _startScale;

    protected override void Awake()
    {
        _big_speed = 1 + _speed;
        _startScale = Transform.LocalScale;
    }

    protected override void Start()
    {
        _thisScalse = Transform.LocalScale.X;
        if (_auto) DestroyStart();
    }

    public void DestroyStart() => VanishMotion.Begin(this, ref _moveScalse);

    protected override void Update() =>
        VanishMotion.Step(this, ref _thisScalse, ref _moveScalse, _big_speed, _bigScale, grows: true, _destroy, _startScale);
}
