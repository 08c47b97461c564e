using System.Runtime.CompilerServices;

// The tests set and read the colour history and swap the level store's reader.
[assembly: InternalsVisibleTo("HexBurst.Tests")]
