namespace Brindlewick.Game;

/// <summary>Shrinks its object by a factor each frame, then destroys it or hides it at its start scale.</summary>
public class MoveDestroySmall : VanishMotion
{
    private float _smallScale = 0.1f;
    private float _small_speed;

    public MoveDestroySmall() => _speed = 0.05f;

    protected override void Awake() => _small_speed = 1 - _speed;

    // Its start scale is the one it has at its first frame, after whatever others did at their wake-up.
    protected override void Start() => FirstFrame(takeStartScale: true);

    protected override float Factor => _small_speed;

    protected override bool Passed(float scale) => scale < _smallScale;
}
