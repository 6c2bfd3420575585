using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>One particle of an effect at its current play time.</summary>
/// <param name="Offset">World-space offset from the effect object's position.</param>
/// <param name="Size">Diameter in world units.</param>
/// <param name="Opacity">0..1, multiplied with the effect's colour.</param>
public readonly record struct Particle(Vector3 Offset, float Size, float Opacity);
