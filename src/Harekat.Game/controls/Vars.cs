namespace Harekat.Game.Controls;

/// <summary>A leftover option number from the controls' options; nothing reads it.</summary>
public static class Vars
{
    public static int option { get; set; } = 1;
}
