using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Shrinks its object by a factor each frame, then destroys it or hides it at its start scale.</summary>
public class MoveDestroySmall : Behaviour
{
    private bool _auto;
    private float _smallScale = 0.1f;
    private float _speed = 0.05f;
    private bool _destroy;

    private float _small_speed;
    private float _thisScalse;
    private bool _moveScalse;
    private Vector3 _startScale;

    protected override void Awake() => _small_speed = 1 - _speed;

    protected override void Start()
    {
        _thisScalse = Transform.LocalScale.X;
        _startScale = Transform.LocalScale;
        if (_auto) DestroyStart();
    }

    public void DestroyStart() => VanishMotion.Begin(this, ref _moveScalse);

    protected override void Update() =>
        VanishMotion.Step(this, ref _thisScalse, ref _moveScalse, _small_speed, _smallScale, grows: false, _destroy, _startScale);
}
