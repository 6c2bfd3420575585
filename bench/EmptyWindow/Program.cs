using MoonlightLodge.Engine;
using MoonlightLodge.Engine.Raylib;

namespace MoonlightLodge.EmptyWindow;

/// <summary>
/// The floor for start-up: the engine's window opened at the game's size, one frame of a scene with
/// only a camera shown, closed. Uncapped, so that the first frame waits for no frame-rate limit.
/// </summary>
public static class Program
{
    public static int Main()
    {
        if (!RaylibHost.TryOpen(new WindowOptions(1280, 720, "empty", Uncapped: true), out var host, out var reason))
        {
            Console.Error.WriteLine(reason);
            return 1;
        }
        using (host)
        {
            var loop = new EngineLoop(TestServices.Create());
            loop.Load(scene => scene.CreateObject("Camera").AddComponent<Camera>());
            host.RunFrame(loop);
        }
        return 0;
    }
}
