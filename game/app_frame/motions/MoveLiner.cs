using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Moves its object in a straight line to a world position over a time, then switches itself off.</summary>
public class MoveLiner : Behaviour
{
    public float time = 1f;
    public Vector3 endPosition;

    private float startTime;
    private Vector3 startPosition;

    protected override void OnEnable()
    {
        if (time <= 0)
        {
            Transform.Position = endPosition;
            Enabled = false;
            return;
        }
        startTime = Time.TimeSinceLevelLoad;
        startPosition = Transform.Position;
    }

    protected override void Update()
    {
        float t = Time.TimeSinceLevelLoad - startTime;
        Transform.Position = Vector3.Lerp(startPosition, endPosition, Mathf.Clamp01(t / time));
        if (t > time)
        {
            Transform.Position = endPosition;
            Enabled = false;
        }
    }
}
