using MoonlightLodge.Engine;

namespace MoonlightLodge.App;

/// <summary>Turns a label or panel of the placeholder scene to the main camera every frame.</summary>
internal sealed class PlaceholderFaceCamera : Component
{
    protected override void LateUpdate()
    {
        var camera = Camera.FindMain(Scene);
        if (camera is not null) Transform.Rotation = camera.Transform.Rotation;
    }
}
