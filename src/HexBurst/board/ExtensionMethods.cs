using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.Board;

/// <summary>Small moves of a scene object's world position; rotation and scale are never touched.</summary>
public static class ExtensionMethods
{
    public static void SetX(this Placement trans, float x) => trans.Position = trans.Position with { X = x };

    public static void MoveBy(this Placement trans, float dx, float dy, float dz) => trans.Position += new Vector3(dx, dy, dz);

    public static void MoveBy(this Placement trans, Vector3 dv) => trans.Position += dv;

    /// <summary>Moves in the plane; the depth stays.</summary>
    public static void MoveBy(this Placement trans, Vector2 dv) => trans.Position += new Vector3(dv, 0);
}
