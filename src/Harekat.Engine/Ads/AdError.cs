namespace Harekat.Engine;

/// <summary>Why an ad could not be shown.</summary>
public class AdError(string message)
{
    public string Message { get; } = message;
    public override string ToString() => Message;
}

/// <summary>Why an ad request brought no ad.</summary>
public sealed class LoadAdError(string message) : AdError(message);
