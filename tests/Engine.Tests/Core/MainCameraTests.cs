/*
 * Checks that Camera.FindMain gives the first active camera in hierarchy order after the scene has
 * changed. Each row of Changes pairs one change with the name of the object expected to carry the
 * main camera, or null when none is left. The test builds the same small scene for each row, asks
 * once, makes the change and asks again. The row's text is also the switch key, so the two lists
 * must stay in step: a text without a case would change nothing.
 */
namespace MoonlightLodge.Engine.Tests;

/// <summary>The main camera is remembered between changes of the hierarchy; every kind of change must be noticed.</summary>
public class MainCameraTests
{
    public static TheoryData<string, string?> Changes => new()
    {
        { "first switched off", "second" },
        { "first's parent switched off", "second" },
        { "first destroyed at the frame's end", "second" },
        { "first destroyed at once", "second" },
        { "second moved under the first's parent, after it", "first" },
        { "second moved under an earlier root", "second" },
        { "a camera made under an earlier root", "made" },
        { "a camera added to an earlier object", "earlier" },
        { "both switched off", null },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_main_camera_is_the_first_active_one_after_every_change(string change, string? expected)
    {
        var loop = TestLoop.Create();
        var scene = loop.Scene;
        // The roots stand in the order earlier, rig, second; earlier has no camera yet, so a row
        // can put one ahead of first.
        var earlier = scene.CreateObject("earlier");
        var rig = scene.CreateObject("rig");
        var first = scene.CreateObject("first", rig);
        first.AddComponent<Camera>();
        var second = scene.CreateObject("second");
        second.AddComponent<Camera>();
        // Asking before the change gives the scene an answer to remember, which the change must
        // then make stale.
        Assert.Equal("first", Camera.FindMain(scene)?.Name);

        switch (change)
        {
            case "first switched off": first.SetActive(false); break;
            case "first's parent switched off": rig.SetActive(false); break;
            // Destroy only takes effect when the frame ends, so one frame has to run before asking
            // again.
            case "first destroyed at the frame's end": scene.Destroy(first); loop.StepFrames(1); break;
            case "first destroyed at once": scene.DestroyImmediate(first); break;
            case "second moved under the first's parent, after it": second.Transform.SetParent(rig.Transform); break;
            case "second moved under an earlier root": second.Transform.SetParent(earlier.Transform); break;
            case "a camera made under an earlier root": scene.CreateObject("made", earlier).AddComponent<Camera>(); break;
            case "a camera added to an earlier object": earlier.AddComponent<Camera>(); break;
            case "both switched off": rig.SetActive(false); second.SetActive(false); break;
        }

        Assert.Equal(expected, Camera.FindMain(scene)?.Name);
    }
}
