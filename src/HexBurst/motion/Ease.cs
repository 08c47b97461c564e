namespace HexBurst.Motion;

/// <summary>The easing curves the motions share, each from 0 at t = 0 to 1 at t = 1.</summary>
public static class Ease
{
    public static float OutCubic(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float u = 1f - t;
        return 1f - u * u * u;
    }

    public static float OutQuad(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return 1f - (1f - t) * (1f - t);
    }

    public static float InQuad(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t;
    }

    /// <summary>Overshoots to about 1.1 before it settles: a pop.</summary>
    public static float OutBack(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        const float c1 = 1.70158f, c3 = c1 + 1f;
        float u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
