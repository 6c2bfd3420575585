namespace MoonlightLodge.Engine;

/// <summary>The per-frame callbacks a component type overrides, so the passes walk only those that do something.</summary>
[Flags]
internal enum FrameCallbacks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}
