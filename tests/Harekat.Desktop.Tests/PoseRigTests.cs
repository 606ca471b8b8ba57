/*
 * Tests the pose of shape-built people by measuring where named body parts end up. Each test
 * builds a person in an empty headless scene, sets animator parameters, steps the host so that the
 * pose is applied, and then looks parts up by name in the transform tree. Positions are judged by
 * ranges or differences, with Y as height and +Z as forward.
 */
using System.Numerics;
using Harekat.Desktop.TestApp.Showcase;
using Harekat.Engine;

namespace Harekat.Desktop.Tests;

/// <summary>People built from shapes take the animator's pose: where their hands, feet and head end up.</summary>
public sealed class PoseRigTests : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "harekat-pose-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets its own host and
    /// data folder and no person carries over.
    /// </summary>
    public PoseRigTests()
    {
        host = new HeadlessHost(new RuntimeOptions { Scenes = new SceneTable().Add("T/Scenes/Empty", _ => { }), DataDirectory = dataDir, LogToConsole = false, CaptureLog = true });
        host.Boot("Empty");
    }

    public void Dispose()
    {
        // The host is closed before its data folder is deleted; an IOException there only leaves
        // the folder behind and does not fail the test.
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    /// <summary>A person facing +Z at the origin; <paramref name="animate"/> adds an animator and sets its parameters.</summary>
    private static GameObject Person(Action<Animator>? animate)
    {
        var person = new GameObject("Person");
        Animator? animator = null;
        // Null gives a person with no animator at all, while an empty action still adds one with
        // its parameters untouched, as the copy test needs.
        if (animate != null)
        {
            animator = person.AddComponent<Animator>();
            animator.Definition = ShowcaseAnimations.Definition;
        }
        ShapeModels.AddPerson(person, Color.White, Color.Black);
        if (animator != null) animate!(animator);
        return person;
    }

    /// <summary>
    /// The part must exist: an unknown name makes Find return null and this throws.
    /// </summary>
    private static Vector3 At(GameObject person, string part) => Find(person.Transform, part)!.Position;

    /// <summary>
    /// Searches depth first, testing a transform before its children, so the first match wins if a
    /// name occurs twice.
    /// </summary>
    private static Transform? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t;
        foreach (var child in t.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }

    [Fact]
    public void Without_an_animator_the_person_stands_at_rest()
    {
        var person = Person(null);
        host.Step(10);
        var hand = At(person, "Forearm.R.End");
        var shoulder = At(person, "Arm.R");
        Assert.True(hand.Y < shoulder.Y - 0.5f, $"hand {hand}, shoulder {shoulder}");
        // Equal depth means that the arm hangs straight down, neither forward nor back.
        Assert.Equal(shoulder.Z, hand.Z, 3);
        Assert.InRange(At(person, "Head.Shape").Y, 1.6f, 1.85f);
        Assert.InRange(At(person, "Shin.L.End").Y, -0.05f, 0.1f);
    }

    [Fact]
    public void Aiming_holds_the_right_hand_out_in_front_at_shoulder_height()
    {
        var person = Person(a => a.SetBool(ShowcaseAnimations.Aiming, true));
        host.Step(30);
        var hand = At(person, "Forearm.R.End");
        var shoulder = At(person, "Arm.R");
        Assert.True(hand.Z > shoulder.Z + 0.5f, $"hand {hand}, shoulder {shoulder}");
        Assert.InRange(hand.Y, shoulder.Y - 0.15f, shoulder.Y + 0.15f);
    }

    [Fact]
    public void Walking_swings_the_feet_back_and_forth()
    {
        var person = Person(a => a.SetBool(ShowcaseAnimations.Walking, true));
        // The limits start at opposite extremes so that the first sample replaces both.
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 90; i++)
        {
            host.Step();
            float z = At(person, "Shin.L.End").Z;
            min = MathF.Min(min, z);
            max = MathF.Max(max, z);
        }
        // The person stands at the origin, so the foot must pass 0.2 both in front of the body and
        // behind it; a still leg fails both.
        Assert.True(max > 0.2f && min < -0.2f, $"left foot between {min} and {max}");
    }

    [Fact]
    public void A_reload_bends_the_left_forearm_and_then_lets_it_go()
    {
        var person = Person(a => a.SetBool(ShowcaseAnimations.Aiming, true));
        host.Step(20);
        var elbow = Find(person.Transform, "Forearm.L")!;
        // The baseline is taken in the aiming pose, so that only the turn added by the reload is
        // measured.
        var before = elbow.LocalRotation;
        person.GetComponent<Animator>()!.SetTrigger(ShowcaseAnimations.Reloading);
        host.Step(60);
        // The angle between two unit quaternions is twice the arccosine of their dot product:
        // 0.966 gives about 30 degrees. Abs is needed because q and -q are the same rotation, and
        // Clamp keeps a rounding error above 1 from turning Acos into NaN.
        float bent = 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, elbow.LocalRotation)), 0, 1)) * 180 / MathF.PI;
        Assert.True(bent > 30, $"forearm turned only {bent:0} degrees in the reload");
        host.Step(150);
        // The end of the reload is judged by the animator's state, not by the elbow's angle.
        Assert.True(person.GetComponent<Animator>()!.IsInState("Rest", 1));
    }

    [Fact]
    public void A_fall_brings_the_head_down_to_the_ground_and_keeps_it_there()
    {
        var person = Person(a => a.SetBool(ShowcaseAnimations.Dead, true));
        host.Step(90);
        Assert.InRange(At(person, "Head.Shape").Y, -0.1f, 0.5f);
        // Measuring again 120 steps later catches a body that gets up or sinks after the fall.
        host.Step(120);
        Assert.InRange(At(person, "Head.Shape").Y, -0.1f, 0.5f);
    }

    [Fact]
    public void A_copy_of_a_person_follows_its_own_animator()
    {
        var template = Person(a => { });
        template.SetActive(false);
        var copy = GameObject.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        copy.SetActive(true);
        // Only the copy is told to aim, so its arm rises only if its rig reads the copy's animator
        // and not the template's.
        copy.GetComponent<Animator>()!.SetBool(ShowcaseAnimations.Aiming, true);
        host.Step(30);
        // The copy is moved along X alone, so its Z still starts from 0 and can be compared
        // directly.
        Assert.True(At(copy, "Forearm.R.End").Z > 0.5f, "the copy's arm stayed down");
        Assert.Same(copy.GetComponent<Animator>(), copy.GetComponent<ShapePoseRig>()!.Animator);
    }
}
