using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>Keeps the player in sight: each see-through wall on the line from the camera to the player turns faint, the others solid.</summary>
public class WallSight : Component
{
    // The line ends at the player's knees: a wall that hides more than the feet is faded.
    private static readonly Vector3 Knees = new(0f, 0.3f, 0f);

    internal Camera camera = null!;
    internal Transform player = null!;
    internal List<SeeThroughWall> walls = [];

    public IReadOnlyList<SeeThroughWall> Walls => walls;

    protected override void LateUpdate()
    {
        var from = camera.Transform.Position;
        var to = player.Position + Knees;
        for (int i = 0; i < walls.Count; i++)
        {
            var (min, max) = walls[i].Box;
            walls[i].SetSeeThrough(Crosses(from, to, min, max));
        }
    }

    // Whether the segment passes through the box (slab by slab).
    private static bool Crosses(Vector3 from, Vector3 to, Vector3 min, Vector3 max)
    {
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = from[axis], step = to[axis] - from[axis];
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < min[axis] || start > max[axis]) return false;
                continue;
            }
            float a = (min[axis] - start) / step, b = (max[axis] - start) / step;
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
            if (enter > leave) return false;
        }
        return true;
    }
}
