using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;

namespace Harekat.Game.Templates;

/// <summary>Level one's soldier: the soldier kit's pistol figure carrying a <see cref="Dusman"/>.</summary>
public static class DusmanTemplate
{
    public static Dusman Build(Scene scene, string name, Vector3 feet, float yawDegrees) =>
        SoldierKit.Build(scene, name, feet, yawDegrees, body => new Dusman
        {
            muzzle = body.Muzzle,
            shots = body.Shots,
            namlu = body.Namlu,
            // The stuck check compares one frame's movement with this threshold. At the game's 300 fps a soldier
            // walking at speed 2 covers under 0.007 a frame, so a threshold of 0.05 would make every walking
            // soldier spin by 90 degrees every two seconds; below that, only a soldier that really stands turns.
            distanceThreshold = 0.002f,
        });
}
