namespace HexBurst.Screens.Stages;

/// <summary>How a level button shows the player's progress.</summary>
public enum LevelLook
{
    /// <summary>Cannot be pressed yet: a padlock on a solid grey tile.</summary>
    Locked,

    /// <summary>Can be pressed and is not won yet: the next level to play, in a glow.</summary>
    Next,

    /// <summary>Won: a tick and the stars of its best win.</summary>
    Won,
}
