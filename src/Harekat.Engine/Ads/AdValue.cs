namespace Harekat.Engine;

/// <summary>What one impression earned: an amount in millionths of the currency unit, and the currency code.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode);

/// <summary>The reward of a rewarded ad watched to its end.</summary>
public readonly record struct Reward(string Type, double Amount);

/// <summary>What initialisation reports; the network can be unreachable and still initialise.</summary>
public sealed record InitializationStatus(bool NetworkReachable);
