using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>A walker: bobs up and down for ever while it walks left, jumping to a random x before every second leg.</summary>
public class Test_Sayu : Behaviour
{
    private Action? _up, _down, _migi, _jump;

    protected override void Start()
    {
        up_set();
        migi_set();
    }

    private void up_set() => Transform.DoLocalMoveY(0.3f, 0.5f).SetRelative().OnComplete(_down ??= down_set);

    private void down_set() => Transform.DoLocalMoveY(-0.3f, 0.5f).SetRelative().OnComplete(_up ??= up_set);

    private void migi_set() => Transform.DoMoveX(-15, 12).SetRelative().OnComplete(_jump ??= jump_set);

    private void jump_set()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new System.Numerics.Vector3(GameObject.Engine.Services.Random.Range(5, 8), p.Y, p.Z);
        Transform.DoMoveX(-15, 12).SetRelative().OnComplete(_migi ??= migi_set);
    }
}
