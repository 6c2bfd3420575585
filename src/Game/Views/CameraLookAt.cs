using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// Keeps a world label facing the screen: its rotation is the main camera's, every frame.
/// Started after the scene's camera brain, so its late update sees where the brain put the camera.
/// </summary>
[ExecutionOrder(1000)]
public class CameraLookAt : Component
{
    private Camera? main;

    protected override void LateUpdate()
    {
        if (main is null || !main.IsAlive || !main.SceneObject.ActiveInHierarchy) main = Camera.FindMain(Scene);
        if (main is not null) Transform.Rotation = main.Transform.Rotation;
    }
}
