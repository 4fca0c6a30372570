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

    public void DestroyStart()
    {
        _moveScalse = true;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!_moveScalse) return;
        _thisScalse *= _big_speed;
        Transform.LocalScale = new Vector3(_thisScalse);
        if (Transform.LocalScale.X <= _bigScale) return;
        if (_destroy)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Transform.LocalScale = _startScale;
        _thisScalse = _startScale.X;
        GameObject.SetActive(false);
    }
}
