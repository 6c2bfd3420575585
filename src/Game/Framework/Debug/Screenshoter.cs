using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Framework.Debug;

/// <summary>
/// Saves a screenshot when <see cref="trigger"/> is pressed: into <see cref="path"/> (a folder
/// under the data directory unless absolute), named by the date and time, as the first of
/// <see cref="screenTypes"/> the platform can write.
/// </summary>
[ExecutionOrder(10)]
public sealed class Screenshoter : Component
{
    public InputBinding trigger = new(KeyCode.F12);
    public List<EScreenTypes> screenTypes = [EScreenTypes.png];
    public string path = "screenshots";

    protected override void Update()
    {
        if (Scene.Keys.WasPressed(trigger)) TakeScreenshot();
    }

    public void TakeScreenshot()
    {
        var capture = Scene.Services.ScreenCapture;
        foreach (var type in screenTypes)
        {
            var fileType = type.ToString();
            if (!capture.CanWrite(fileType)) continue;
            capture.Request(path, fileType);
            return;
        }
        Scene.Services.Log.Error($"No screenshot: none of the types {string.Join(", ", screenTypes)} can be written here.");
    }
}
