namespace Harekat;

/// <summary>What the program's exit code says.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>The game could not go on: a fault, a screenshot that could not be written, a soak run that found problems.</summary>
    public const int Fault = 1;
    /// <summary>Something the user can fix in the command line or the environment (bad option, unknown scene, unusable folder, no display).</summary>
    public const int Environment = 2;
}
