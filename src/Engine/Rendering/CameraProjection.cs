/*
 * Selects whether distant things look smaller (Perspective) or keep their size (Orthographic).
 */
namespace MoonlightLodge.Engine;

public enum CameraProjection
{
    Perspective,
    Orthographic,
}
