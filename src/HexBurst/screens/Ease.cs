namespace HexBurst.Screens;

/// <summary>The easing curves of the screens' motions, each from 0 at t = 0 to 1 at t = 1.</summary>
public static class Ease
{
    public static float OutQuad(float t) => 1f - (1f - t) * (1f - t);

    public static float InQuad(float t) => t * t;

    public static float OutCubic(float t)
    {
        float u = 1f - t;
        return 1f - u * u * u;
    }

    /// <summary>Past 1 a little before it settles: about 10 % over, which reads as a landing rather than a stop.</summary>
    public static float OutBack(float t)
    {
        const float c = 1.70158f;
        float u = t - 1f;
        return 1f + (c + 1f) * u * u * u + c * u * u;
    }
}
