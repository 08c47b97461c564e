using System.Numerics;

namespace HexBurst.Board;

/// <summary>
/// A rectangle from its left-bottom corner and size. The board rectangle is one shared instance whose top edge
/// the compressor lowers, so setting <see cref="top"/> keeps the bottom and changes the height.
/// </summary>
public sealed class LBRect
{
    private float _left;
    private float _bottom;
    private float _width;
    private float _height;

    public LBRect(float left, float bottom, float width, float height)
    {
        _left = left;
        _bottom = bottom;
        _width = width;
        _height = height;
    }

    /// <summary>Moves the rectangle sideways; the width stays.</summary>
    public float left
    {
        get => _left;
        set => _left = value;
    }

    /// <summary>Moves the right edge alone.</summary>
    public float right
    {
        get => _left + _width;
        set => _width = value - _left;
    }

    /// <summary>Moves the rectangle up or down; the height stays.</summary>
    public float bottom
    {
        get => _bottom;
        set => _bottom = value;
    }

    /// <summary>Moves the top edge alone.</summary>
    public float top
    {
        get => _bottom + _height;
        set => _height = value - _bottom;
    }

    public float width => _width;
    public float height => _height;

    /// <summary>Takes the other rectangle's corner and size exactly as they are stored.</summary>
    public void CopyFrom(LBRect other)
    {
        _left = other._left;
        _bottom = other._bottom;
        _width = other._width;
        _height = other._height;
    }

    /// <summary>Whether (x, y) lies inside the rectangle shrunk by <paramref name="offset"/> on every side; edges count as inside.</summary>
    public bool IsInInnerOffset(float offset, float x, float y) =>
        _left + offset <= x && x <= _left + _width - offset &&
        _bottom + offset <= y && y <= _bottom + _height - offset;

    public bool IsInBounds(Vector3 hit) => IsInInnerOffset(0, hit.X, hit.Y);
}
