namespace Harekat.Engine;

/// <summary>An ad request. The game asks for untargeted ads, so a request carries no options.</summary>
public sealed class AdRequest
{
}
