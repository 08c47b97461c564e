/*
 * Checks that the SetX and MoveBy extensions change a placement's position as asked and leave its
 * rotation alone. The steps build on each other, so each expected position starts from the one
 * before.
 */
using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;

namespace HexBurst.Tests.Board;

public class ExtensionMethodsTests
{
    [Fact]
    public void Moves_touch_only_the_position()
    {
        var obj = new SceneObject("o");
        var trans = obj.Placement;
        trans.Position = new Vector3(1, 2, 3);
        trans.LocalRotation = new Vector3(0, 0, 30);

        trans.SetX(10);
        Assert.Equal(new Vector3(10, 2, 3), trans.Position);

        trans.MoveBy(1, -2, 0.5f);
        Assert.Equal(new Vector3(11, 0, 3.5f), trans.Position);

        trans.MoveBy(new Vector3(-1, 4, -0.5f));
        Assert.Equal(new Vector3(10, 4, 3), trans.Position);

        // A two-part move leaves z at 3.
        trans.MoveBy(new Vector2(5, -1));
        Assert.Equal(new Vector3(15, 3, 3), trans.Position);

        Assert.Equal(new Vector3(0, 0, 30), trans.LocalRotation);
    }
}
