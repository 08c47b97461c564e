using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// A picture shown in a rectangle of <see cref="Size"/>, whatever the sprite's own size. Its look is a
/// <see cref="SpriteView"/> on the same object, set up when the image is created and again by <see cref="Apply"/>.
/// </summary>
public sealed class RawImage : Component
{
    public Sprite? Texture;
    public Vector2 Size = new(64, 64);
    public Rgba Color = Rgba.White;
    public int Order = 100;

    protected internal override void OnCreated() => Apply();

    /// <summary>Shows the current picture, size and colour.</summary>
    public void Apply()
    {
        var view = Object.Get<SpriteView>() ?? Object.Add<SpriteView>();
        view.Sprite = Texture is null ? null : Texture with { Width = Size.X, Height = Size.Y };
        view.Tint = Color;
        view.Order = Order;
    }
}
