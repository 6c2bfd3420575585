using System.Numerics;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// The part of the scene a camera shows, in scene space, for leaving out what lies wholly
/// outside it: llvmpipe and small GPUs pay for every triangle handed over, seen or not.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Vector3 eye, forward, right, up;
    private readonly float near, far;
    private readonly bool perspective;
    // Perspective: the tangents of the half angles and the cosines that turn a side offset into a
    // distance from the side plane. Orthographic: the half extents.
    private readonly float spreadX, spreadY, cosX, cosY;

    public ViewFrustum(Camera camera, float aspect)
    {
        var view = camera.Transform;
        eye = view.Position;
        forward = Vector3.Normalize(view.Forward);
        right = Vector3.Normalize(view.Right);
        up = Vector3.Normalize(view.Up);
        near = camera.NearClip;
        far = camera.FarClip;
        perspective = camera.Projection == CameraProjection.Perspective;
        spreadY = perspective ? MathF.Tan(camera.FieldOfView * MathF.PI / 360f) : camera.OrthographicSize;
        spreadX = spreadY * aspect;
        cosX = 1f / MathF.Sqrt(1f + spreadX * spreadX);
        cosY = 1f / MathF.Sqrt(1f + spreadY * spreadY);
    }

    /// <summary>False only when the whole sphere lies outside the view.</summary>
    public bool Sees(Vector3 center, float radius)
    {
        var offset = center - eye;
        float depth = Vector3.Dot(offset, forward);
        if (depth < near - radius || depth > far + radius) return false;
        float x = MathF.Abs(Vector3.Dot(offset, right));
        float y = MathF.Abs(Vector3.Dot(offset, up));
        if (!perspective) return x <= spreadX + radius && y <= spreadY + radius;
        return (x - depth * spreadX) * cosX <= radius && (y - depth * spreadY) * cosY <= radius;
    }
}
