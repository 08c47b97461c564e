namespace HexBurst.Engine;

/// <summary>
/// A gamepad's buttons by where they sit, not by what a maker prints on them: South is the lower face button
/// (A on one pad, a cross on another), East the right one. A stored button binding is a value of this enum: new
/// buttons go at the end.
/// </summary>
public enum PadButton { South, East, West, North, Start, Select, LeftShoulder, RightShoulder, DpadUp, DpadDown, DpadLeft, DpadRight }
