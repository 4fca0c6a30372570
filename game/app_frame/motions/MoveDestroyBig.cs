namespace Brindlewick.Game;

/// <summary>Grows its object by a factor each frame, then destroys it or hides it at its start scale.</summary>
public class MoveDestroyBig : VanishMotion
{
    private float _bigScale = 1.2f;
    private float _big_speed;

    public MoveDestroyBig() => _speed = 0.01f;

    protected override float Factor => _big_speed;

    protected override bool Passed(float scale) => scale > _bigScale;

    // Its start scale is the one it wakes up with.
    protected override void Awake()
    {
        _big_speed = 1 + _speed;
        _startScale = Transform.LocalScale;
    }

    protected override void Start() => FirstFrame(takeStartScale: false);
}
