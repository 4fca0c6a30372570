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

    public void DestroyStart()
    {
        _moveScalse = true;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!_moveScalse) return;
        _thisScalse *= _small_speed;
        Transform.LocalScale = new Vector3(_thisScalse);
        if (Transform.LocalScale.X >= _smallScale) return;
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
