namespace HexBurst.Bot;

/// <summary>
/// How well the bot plays. <see cref="AimNoise"/> is the spread of its aim in degrees (a normal error added to
/// the angle it chose); <see cref="LookAhead"/> lets it weigh what the preview bubble could do after each of
/// its best shots; <see cref="AngleStep"/> is the spacing of the aims it tries; <see cref="ThinkFrames"/> are
/// the frames it waits before each shot, as a player takes time to aim, while the time bar runs.
/// </summary>
public sealed record BotSkill(float AimNoise, bool LookAhead, float AngleStep, int ThinkFrames)
{
    /// <summary>Perfect aim, looking ahead, fine aims: what the campaign must be winnable by.</summary>
    public static readonly BotSkill Full = new(AimNoise: 0f, LookAhead: true, AngleStep: 0.25f, ThinkFrames: 20);

    /// <summary>The skill every level is rated at: a steady player whose aim wanders by a degree or two.</summary>
    public static readonly BotSkill Rating = new(AimNoise: 3.5f, LookAhead: false, AngleStep: 1f, ThinkFrames: 45);
}
