/*
 * Lists the alignments a TextLabel can hold; labels start at Center, not the enum's zero value,
 * Left.
 */
namespace HexBurst.Engine;

public enum TextAlign { Left, Center, Right }
