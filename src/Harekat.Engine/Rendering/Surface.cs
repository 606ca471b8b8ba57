namespace Harekat.Engine;

/// <summary>
/// What a shape is made of: the renderer gives each kind its own pattern (grain, bricks, planks,
/// panels, weave) over the shape's colour, so the colour stays the scene's choice and the surface
/// says how it reads up close. <see cref="Plain"/> draws the bare colour.
/// </summary>
public enum Surface
{
    Plain,
    Sand,
    Rock,
    Concrete,
    Brick,
    Stone,
    Wood,
    Metal,
    Cloth,
}
