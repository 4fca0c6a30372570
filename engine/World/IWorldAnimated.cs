namespace Brindlewick.Engine;

/// <summary>A world component stepped on scaled time after the frame's late updates.</summary>
internal interface IWorldAnimated
{
    void Animate(float dt);
}
