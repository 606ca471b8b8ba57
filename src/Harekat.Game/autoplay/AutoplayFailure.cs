namespace Harekat.Game.Autoplay;

/// <summary>A play-through script could not go on: the level kept it from its goal, or showed it something it did not expect.</summary>
public sealed class AutoplayFailure(string message) : Exception(message);
