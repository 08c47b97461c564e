using System.Numerics;
using HexBurst.Desktop.Art;
using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Drawing;

/// <summary>Draws a sprite centred on its object, scaled, rotated and tinted; a negative scale mirrors it.</summary>
public sealed class SpriteDrawer(ArtLibrary art)
{
    public void Draw(SpriteView view, Look look, WorldView world)
    {
        if (view.Sprite is not { } sprite) return;
        Placement placement = view.Placement;
        Vector3 scale = placement.Scale * look.Scale;
        var (offset, degrees) = AnimationPose.Of(view.Object);

        float width = sprite.Width * scale.X * world.Scale, height = sprite.Height * scale.Y * world.Scale;
        if (MathF.Abs(width) < 0.01f || MathF.Abs(height) < 0.01f) return;

        Texture2D texture = art.Get(sprite.Key);
        Vector2 centre = world.ToScreen(look.Position + new Vector3(offset, 0));
        var source = new Rectangle(0, 0, texture.Width * MathF.Sign(width), texture.Height * MathF.Sign(height));
        var dest = new Rectangle(centre.X, centre.Y, MathF.Abs(width), MathF.Abs(height));
        // The world turns counter-clockwise with y up; the window has y down.
        float rotation = -(placement.Rotation.Z + degrees + look.Degrees);
        Raylib.DrawTexturePro(texture, source, dest, new Vector2(dest.Width / 2f, dest.Height / 2f), rotation, view.Tint.Faded(look.Alpha));
    }
}
