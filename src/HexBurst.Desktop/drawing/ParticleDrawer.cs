using System.Numerics;
using HexBurst.Desktop.Art;
using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Drawing;

/// <summary>Draws the live sparks of a pool with its picture, each tinted, shrinking and fading over its life.</summary>
public sealed class ParticleDrawer(ArtLibrary art)
{
    public void Draw(Particles particles, Look look, WorldView world)
    {
        if (particles.LiveCount == 0 || particles.Sprite is not { } sprite) return;
        Texture2D texture = art.Get(sprite.Key);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        foreach (ref readonly var spark in particles.Sparks)
        {
            if (!spark.Live) continue;
            float t = spark.Age / spark.Life;
            float size = spark.Size * (1f - 0.55f * t) * look.Scale * world.Scale;
            if (size < 0.5f) continue;
            Vector2 at = world.ToScreen(new Vector2(spark.Position.X + look.Position.X - particles.Placement.Position.X,
                spark.Position.Y + look.Position.Y - particles.Placement.Position.Y));
            var dest = new Rectangle(at.X, at.Y, size, size);
            // Bright for most of its life, then gone quickly: a spark that fades evenly reads as smoke.
            float alpha = look.Alpha * (1f - t * t);
            Raylib.DrawTexturePro(texture, source, dest, new Vector2(size / 2f, size / 2f), 0f, spark.Color.Faded(alpha));
        }
    }
}
