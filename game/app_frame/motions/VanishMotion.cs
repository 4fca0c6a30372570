using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// The motion <see cref="MoveDestroyBig"/> and <see cref="MoveDestroySmall"/> share: scale by a factor each
/// frame until the scale passes a limit, then destroy the object, or put back its start scale and hide it.
/// Each sets its factor and takes its start scale at its own moment.
/// </summary>
public abstract class VanishMotion : Behaviour
{
    protected bool _auto;
    protected float _speed;
    protected bool _destroy;

    protected float _thisScalse;
    protected bool _moveScalse;
    protected Vector3 _startScale;

    /// <summary>The factor the scale takes each frame.</summary>
    protected abstract float Factor { get; }

    /// <summary>True once the scale has gone past the limit.</summary>
    protected abstract bool Passed(float scale);

    /// <summary>At the first frame: the current scale, the start scale when <paramref name="takeStartScale"/>, and the auto start.</summary>
    protected void FirstFrame(bool takeStartScale)
    {
        _thisScalse = Transform.LocalScale.X;
        if (takeStartScale) _startScale = Transform.LocalScale;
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
        _thisScalse *= Factor;
        Transform.LocalScale = new Vector3(_thisScalse);
        if (!Passed(Transform.LocalScale.X)) return;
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
