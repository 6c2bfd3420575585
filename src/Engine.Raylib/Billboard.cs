using System.Numerics;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>The camera's right and up axes in render space, for quads that face the viewer.</summary>
internal readonly record struct Billboard(Vector3 Right, Vector3 Up);
