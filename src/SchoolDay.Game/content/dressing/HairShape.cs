using System.Numerics;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Content.Dressing;

/// <summary>One shape of a hair style, placed from the middle of the hair cap (in metres for a cap 0.356 m wide); a ribbon takes the bow's colour.</summary>
internal sealed record HairShape(string Name, Mesh Mesh, Vector3 At, Vector3 Size, Vector3 Turn = default, bool Ribbon = false);
