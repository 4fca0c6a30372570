using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// While the frame rate is below <see cref="minFps"/>, logs the scene's vertex and triangle totals once a
/// second. Our world has no meshes: each drawn sprite counts as its quad (4 vertices, 2 triangles).
/// </summary>
public class PolygonCounter : Behaviour
{
    public int vertices;
    public int polygons;
    public int minFps = 60;
    public int frameCount;
    public float nextTime;

    private readonly List<SpriteRenderer> _found = new();

    protected override void Start()
    {
        Log.Info("☆☆☆" + GameObject.Name + " (" + nameof(PolygonCounter) + ")" + "ポリゴン数チェックが実行される。リリース時にははずす☆☆☆");
        nextTime = Time.TimeSinceStart + 1;
    }

    protected override void Update()
    {
        frameCount++;
        if (Time.TimeSinceStart < nextTime) return;
        if (frameCount < minFps) Count(frameCount);
        frameCount = 0;
        nextTime += 1;
    }

    /// <summary>Totals the drawn sprites of the loaded scenes and logs them with fps.</summary>
    public void Count(int fps)
    {
        vertices = 0;
        polygons = 0;
        foreach (var root in GameObject.Engine.Roots)
        {
            if (!root.ActiveInHierarchy) continue;
            _found.Clear();
            root.GetComponentsInChildren(_found);
            foreach (var r in _found)
            {
                if (!r.Enabled || !r.GameObject.ActiveInHierarchy || r.Sprite is null) continue;
                vertices += 4;
                polygons += 2;
            }
        }
        Log.Info(string.Format("Vertices(verts) : {0} , Polygons(Tris) : {1} , FPS : {2} ", vertices, polygons, fps));
    }
}
