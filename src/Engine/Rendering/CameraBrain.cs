using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// Sits on the main camera and puts it where the live <see cref="VirtualCamera"/> is. When the
/// live camera changes, the camera blends to it over <see cref="BlendTime"/>; a blend that is
/// interrupted continues from wherever the camera is. Each new haptic pulse shakes the camera
/// briefly (the desktop's stand-in for a vibration).
/// </summary>
public sealed class CameraBrain : Component
{
    private readonly List<VirtualCamera> candidates = new();
    private Camera? camera;
    private VirtualCamera? from;
    private CameraPose fromPose;
    private CameraPose pose;
    private float blendElapsed;
    private int seenPulses;
    private float shakeElapsed = float.PositiveInfinity;

    public float BlendTime { get; set; } = 0.8f;
    public float ShakeDuration { get; set; } = 0.25f;

    /// <summary>Largest shake offset in world units.</summary>
    public float ShakeStrength { get; set; } = 0.12f;

    public VirtualCamera? Live { get; private set; }
    public bool IsBlending => Live is not null && blendElapsed < BlendTime;
    public bool IsShaking => shakeElapsed < ShakeDuration;

    protected internal override void Awake()
    {
        camera = GetComponent<Camera>();
        seenPulses = Scene.Services.Haptics.PulseCount;
        pose = new CameraPose(Transform.Position, Transform.Rotation, camera?.FieldOfView ?? 60f);
    }

    protected internal override void Start() => Apply(0f);

    protected internal override void LateUpdate() => Apply(Scene.DeltaTime);

    private void Apply(float dt)
    {
        var next = ChooseLive();
        if (next is null) return;
        if (next != Live)
        {
            // Interrupting a blend continues from the camera's current pose, frozen.
            from = IsBlending ? null : Live;
            fromPose = pose;
            blendElapsed = Live is null ? BlendTime : 0f;
            Live = next;
        }
        else
        {
            blendElapsed += dt;
        }

        var target = Live!.Pose;
        if (blendElapsed < BlendTime && BlendTime > 0f)
        {
            float t = blendElapsed / BlendTime;
            var start = from is not null && from.SceneObject.ActiveInHierarchy ? from.Pose : fromPose;
            pose = CameraPose.Blend(start, target, t * t * (3f - 2f * t));
        }
        else
        {
            from = null;
            pose = target;
        }

        Transform.Position = pose.Position + ShakeOffset(dt);
        Transform.Rotation = pose.Rotation;
        if (camera is not null) camera.FieldOfView = pose.FieldOfView;
    }

    private VirtualCamera? ChooseLive()
    {
        ActiveComponents.Collect(Scene, candidates);
        VirtualCamera? best = null;
        foreach (var c in candidates)
            if (best is null || c.Priority > best.Priority || c.Priority == best.Priority && c.ActivatedAt > best.ActivatedAt)
                best = c;
        return best;
    }

    private Vector3 ShakeOffset(float dt)
    {
        int pulses = Scene.Services.Haptics.PulseCount;
        // The setting is read only as a pulse comes, not every frame.
        if (pulses > seenPulses && ComfortSettings.CameraShake.Read(Scene.Services.Settings) == 1) shakeElapsed = 0f;
        else shakeElapsed += dt;
        seenPulses = pulses;
        if (shakeElapsed >= ShakeDuration) return Vector3.Zero;

        // Two axes at unrelated frequencies, so the shake does not move along a line; each is
        // scaled by 1/sqrt(2) so that together they never exceed the strength.
        float amplitude = ShakeStrength * (1f - shakeElapsed / ShakeDuration) * 0.70710677f;
        var right = Vector3.Transform(Vector3.UnitX, pose.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, pose.Rotation);
        return right * (amplitude * MathF.Sin(shakeElapsed * 55f + 1f)) + up * (amplitude * MathF.Cos(shakeElapsed * 47f));
    }
}
