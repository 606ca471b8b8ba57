/*
 * Builds the showcase scenes in code and lists them by path in the table from CreateTable. The
 * yard, town and hit scenes start from AddWorld, which makes the light, camera, walls, people and
 * fire, and then lay their own interface over it. The poses scene sets up its own light and camera
 * instead. Person and Block make the figures and solid shapes, and SurfaceScenes borrows Block for
 * its views.
 */
using System.Numerics;
using Harekat.Engine;

namespace Harekat.Desktop.TestApp.Showcase;

/// <summary>
/// Scenes that show what the renderer draws, for the window tests and the frame-rate probe: a walled
/// yard with crates and pillars, people walking, a guard aiming, reloading and flinching, one fallen,
/// pickups, a fire, and a small panel of Turkish text, a slider, a toggle and a button. "Town" adds a few thousand static buildings blocks.
/// </summary>
public static class ShowcaseScenes
{
    public const string Yard = "Showcase/Scenes/Yard";
    public const string Town = "Showcase/Scenes/Town";
    public const string Poses = "Showcase/Scenes/Poses";
    public const string Hit = "Showcase/Scenes/Hit";
    public const string Title = "Harekat — Işık, gölge ve sis";
    public const string Letters = "ı İ ş Ş ğ Ğ ü Ü ö Ö ç Ç";
    public const string ButtonLabel = "Başla";
    public const string ClickLine = "Düğmeye basıldı";
    /// <summary>
    /// The driven window test looks for this text with digits and points straight after it, so
    /// nothing may come between the prefix and the value.
    /// </summary>
    public const string SliderLinePrefix = "Kaydırıcı: ";

    /// <summary>Where the red ball sits on screen with the default camera: the centre of the view.</summary>
    public static readonly Vector2 BallOnScreen = new(0.5f, 0.5f);
    public static readonly Color BallColor = new(0.85f, 0.1f, 0.1f);
    public static readonly Color BloodColor = new(0.3137255f, 0, 0, 1);
    public static readonly Color PanelColor = new(0.08f, 0.1f, 0.16f, 0.82f);

    /// <summary>
    /// Also takes in the scenes of SurfaceScenes and AdScene. A new scene needs its path and
    /// builder added here, since a path constant alone puts nothing in the table.
    /// </summary>
    public static SceneTable CreateTable() => new SceneTable().Add(Yard, BuildYard).Add(Town, BuildTown).Add(Poses, BuildPoses).Add(Hit, BuildHit)
        .Add(SurfaceScenes.Wall, SurfaceScenes.BuildWall).Add(SurfaceScenes.Shade, SurfaceScenes.BuildShade)
        .Add(SurfaceScenes.Edge, SurfaceScenes.BuildEdge).Add(SurfaceScenes.Labels, SurfaceScenes.BuildLabels).Add(AdScene.Name, AdScene.Build);

    public static void BuildYard(Scene scene)
    {
        AddWorld(scene);
        AddPanel(scene);
    }

    /// <summary>The yard seen through a full-strength blood vignette, as a player sees it the moment a bullet hits.</summary>
    public static void BuildHit(Scene scene)
    {
        AddWorld(scene);
        var canvas = UiBuilder.Canvas("Canvas", scene);
        // AddPanel, which brings QuitKey to the yard and the town, is not called here, so the
        // canvas gets its own.
        canvas.GameObject.AddComponent<QuitKey>();
        var blood = UiBuilder.Panel(canvas, "Blood", BloodColor);
        blood.Shape = ImageShape.Vignette;
        // The vignette is only a picture, so it must not catch the pointer.
        blood.RaycastTarget = false;
    }

    public static void BuildTown(Scene scene)
    {
        AddWorld(scene);
        // The fixed seed gives the same town on each build. Blocks draw from it in loop order, so
        // an extra draw, or a change to the skipped area, alters the blocks after it.
        var rng = new Random(7);
        for (int x = -20; x < 20; x++)
            for (int z = -10; z < 40; z++)
            {
                // Leaves the yard and the view clear: 5 columns (x -2 to 2) by 22 rows (z -10 to
                // 11) are skipped, so 1890 of the 2000 grid places get a block.
                if (Math.Abs(x) < 3 && z < 12) continue;
                // Heights run from 1 up to just under 6. The block is centred at half its height,
                // so its foot rests at y 0.
                float height = 1 + (float)rng.NextDouble() * 5;
                var color = new Color(0.45f + 0.3f * (float)rng.NextDouble(), 0.42f + 0.2f * (float)rng.NextDouble(), 0.38f);
                Block(scene, $"Block {x},{z}", ShapeKind.Box, new Vector3(x * 4, height / 2, z * 4), new Vector3(2.5f, height, 2.5f), color);
            }
        AddPanel(scene);
    }

    /// <summary>Four people side by side facing the camera up close: walking on the spot, aiming, aiming with a reload and a flinch, and falling.</summary>
    public static void BuildPoses(Scene scene)
    {
        var sky = scene.Create("Lighting").AddComponent<SceneLighting>();
        var sun = scene.Create("Sun");
        sun.Transform.Rotation = MathUtil.FromEuler(50, -35, 0);
        sun.AddComponent<Light>().Intensity = 0.95f;
        var camera = scene.Create("Main Camera");
        // The camera stands at negative z and looks along positive z, so a yaw of 180 turns a
        // person to face it. The yaws of 150 and 120 below show the walk and the fall partly from
        // the side.
        camera.Transform.Position = new Vector3(0, 1.1f, -4.2f);
        camera.Transform.Rotation = MathUtil.FromEuler(5, 0, 0);
        camera.AddComponent<Camera>();
        Block(scene, "Ground", ShapeKind.Box, new Vector3(0, -0.1f, 0), new Vector3(30, 0.2f, 30), new Color(0.55f, 0.5f, 0.4f));

        var clothes = new Color(0.3f, 0.45f, 0.35f);
        Person(scene, "Walking", new Vector3(-2.4f, 0, 0), clothes, yaw: 150).GetComponent<Animator>()!.SetBool(ShowcaseAnimations.Walking, true);
        Person(scene, "Aiming", new Vector3(-0.8f, 0, 0), clothes, yaw: 180).GetComponent<Animator>()!.SetBool(ShowcaseAnimations.Aiming, true);
        // Drill raises the pistol itself in Start, so no Aiming flag is set here. With a period of
        // 1.2 the reload comes at 1.2 seconds and the flinch at 2.4, and so on in turn.
        Person(scene, "Drilling", new Vector3(0.8f, 0, 0), clothes, yaw: 180).AddComponent<Drill>().Period = 1.2f;
        Person(scene, "Falling", new Vector3(2.4f, 0, 0.5f), clothes, yaw: 120).GetComponent<Animator>()!.SetBool(ShowcaseAnimations.Dead, true);
    }

    private static void AddWorld(Scene scene)
    {
        var sky = scene.Create("Lighting").AddComponent<SceneLighting>();
        // The north wall is 30 units from the camera (z -8 to 22), just past the start of the fog,
        // while the town's farther rows sink deep into it.
        sky.FogStart = 25;
        sky.FogEnd = 110;

        var sun = scene.Create("Sun");
        sun.Transform.Rotation = MathUtil.FromEuler(50, -35, 0);
        sun.AddComponent<Light>().Intensity = 0.95f;

        var camera = scene.Create("Main Camera");
        camera.Transform.Position = new Vector3(0, 1.6f, -8);
        camera.AddComponent<Camera>().Depth = 1;
        camera.AddComponent<LookAround>();
        ShapeModels.AddPistolArms(camera.Transform, new Color(0.25f, 0.3f, 0.22f));

        // Centred at y -0.1 and 0.2 thick, so its top is at y 0, the floor level that the other
        // positions count from.
        Block(scene, "Ground", ShapeKind.Box, new Vector3(0, -0.1f, 10), new Vector3(120, 0.2f, 120), new Color(0.55f, 0.5f, 0.4f));
        // Fifteen pieces, each 2 wide, make each wall. The north one spans x -15 to 15 and the
        // side ones z -7 to 23. The south side stays open, and the camera at z -8 looks in through
        // it.
        for (int i = -7; i <= 7; i++)
        {
            Block(scene, $"Wall N{i}", ShapeKind.Box, new Vector3(i * 2, 1.5f, 22), new Vector3(2, 3, 0.5f), new Color(0.62f, 0.6f, 0.56f));
            Block(scene, $"Wall W{i}", ShapeKind.Box, new Vector3(-14, 1.5f, 8 + i * 2), new Vector3(0.5f, 3, 2), new Color(0.58f, 0.56f, 0.52f));
            Block(scene, $"Wall E{i}", ShapeKind.Box, new Vector3(14, 1.5f, 8 + i * 2), new Vector3(0.5f, 3, 2), new Color(0.58f, 0.56f, 0.52f));
        }
        for (int i = 0; i < 6; i++)
        {
            Block(scene, $"Crate {i}", ShapeKind.Box, new Vector3(-9 + i * 0.3f, 0.5f + (i % 2) * 1f, 6 + i * 2.2f), Vector3.One, new Color(0.6f, 0.42f, 0.22f));
            Block(scene, $"Pillar {i}", ShapeKind.Cylinder, new Vector3(8, 2, 4 + i * 3), new Vector3(0.7f, 2, 0.7f), new Color(0.7f, 0.7f, 0.74f));
        }

        // Has the same x and height as the unturned camera, which puts it at BallOnScreen. Moving
        // either one breaks that constant.
        var ball = Block(scene, "Red Ball", ShapeKind.Sphere, new Vector3(0, 1.6f, 2), new Vector3(1.6f), BallColor);
        // Block marks its shapes static, and the ball is the one shape in this world taken out of
        // that.
        ball.GetComponent<ShapeRenderer>()!.Static = false;

        for (int i = 0; i < 3; i++)
        {
            var person = Person(scene, $"Walker {i}", new Vector3(-4 + i * 4, 0, 12), new Color(0.25f + 0.2f * i, 0.35f, 0.3f));
            var walker = person.AddComponent<Walker>();
            // Walker overwrites the position on each update, so the circle's centre is taken from
            // where Person placed the figure. The radii are 2, 3 and 4, and the phases lie 2.1
            // radians apart, about a third of a turn.
            walker.Centre = person.Transform.Position;
            walker.Radius = 2 + i;
            walker.Phase = i * 2.1f;
        }
        Person(scene, "Guard", new Vector3(-5.5f, 0, 7), new Color(0.55f, 0.25f, 0.2f), yaw: 150).AddComponent<Drill>();
        Person(scene, "Fallen", new Vector3(-7, 0, 14), new Color(0.3f, 0.3f, 0.55f), yaw: 60)
            .GetComponent<Animator>()!.SetBool(ShowcaseAnimations.Dead, true);

        for (int i = 0; i < 2; i++)
        {
            var pickup = scene.Create($"Pickup {i}");
            pickup.Transform.Position = new Vector3(i == 0 ? -3 : 3, 0.8f, 4);
            var marker = pickup.AddComponent<Billboard>();
            marker.Shape = BillboardShape.Diamond;
            marker.Color = new Color(0.3f, 0.95f, 0.4f);
            marker.Size = 0.6f;
            marker.Bob = 0.12f;
        }

        var fire = scene.Create("Fire");
        fire.Transform.Position = new Vector3(5, 0.2f, 8);
        // A pitch of 90 looks straight down, as in the Shade view, so -90 points the object's
        // forward axis straight up.
        fire.Transform.Rotation = MathUtil.FromEuler(-90, 0, 0);
        var effect = fire.AddComponent<ParticleSystem>();
        effect.Loop = true;
        effect.Duration = 0.8f;
        var look = fire.AddComponent<ParticleLook>();
        look.Burst = false;
        look.Count = 60;
        look.Speed = 1.6f;
        look.Spread = 18;
        look.Lifetime = 0.9f;
        look.Gravity = -0.5f;
        look.StartSize = 0.45f;
        look.EndSize = 0.1f;
        look.StartColor = new Color(1f, 0.75f, 0.25f);
        // Alpha 0 lets each particle fade out as it shrinks, rather than vanish at once.
        look.EndColor = new Color(0.8f, 0.15f, 0.05f, 0f);
        fire.AddComponent<PlayOnStart>();
        // Sharing the fire's object keeps the glow where the flames are.
        var glow = fire.AddComponent<Light>();
        glow.Kind = LightKind.Point;
        glow.Color = new Color(1f, 0.55f, 0.2f);
        glow.Intensity = 1.6f;
        glow.Range = 7;
    }

    /// <summary>
    /// The driven window test clicks fixed window pixels, so moving the start button or the volume
    /// slider means changing its script. In a 1280 by 720 window the button's centre is x 1280 - 40
    /// - 100 = 1140 and y 720 - 35 - 35 = 650.
    /// </summary>
    private static void AddPanel(Scene scene)
    {
        var canvas = UiBuilder.Canvas("Canvas", scene);
        canvas.GameObject.AddComponent<QuitKey>();
        var bar = UiBuilder.Image(canvas, "Title Bar", PanelColor, UiAnchor.Top, new Vector2(0, 0), new Vector2(1280, 80));
        UiBuilder.Text(bar, "Title", Title + "\n" + Letters, 28, UiAnchor.Center, Vector2.Zero, new Vector2(1280, 80));

        // The track runs from x 440 to 840, so the value 0.25 puts the handle at 540, where the
        // test takes hold. Dragging it to 800 gives about 0.9.
        var slider = UiBuilder.Slider(canvas, "Volume", 0.0001f, 1, 0.25f, UiAnchor.Bottom, new Vector2(0, 46), new Vector2(400, 28), fillColor: new Color(0.95f, 0.62f, 0.16f));
        // The invariant culture keeps the decimal point. Under Turkish settings 0.25 would be
        // logged as 0,25, and the test's pattern would read only the 0.
        slider.OnValueChanged.AddListener(static v => Debug.Log(SliderLinePrefix + v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)));
        UiBuilder.Text(canvas, "Volume Label", "Ses düzeyi", 24, UiAnchor.Bottom, new Vector2(0, 85), new Vector2(400, 30));

        UiBuilder.Button(canvas, "Start Button", ButtonLabel, UiAnchor.BottomRight, new Vector2(-40, 35), new Vector2(200, 70),
            static () => Debug.Log(ClickLine), 30, new Color(0.85f, 0.45f, 0.1f));
        UiBuilder.Button(canvas, "Locked Button", "Devam et", UiAnchor.BottomRight, new Vector2(-40, 130), new Vector2(200, 60),
            fontSize: 26, color: new Color(0.2f, 0.55f, 0.85f)).Interactable = false;
        UiBuilder.Toggle(canvas, "Toggle", "Sis", true, UiAnchor.BottomLeft, new Vector2(40, 130), new Vector2(160, 40));

        // Without a handle the slider serves as a bar: 70 of 100 fills 182 of its 260 pixels.
        UiBuilder.Slider(canvas, "Health", 0, 100, 70, UiAnchor.BottomLeft, new Vector2(40, 47), new Vector2(260, 26), handle: false, fillColor: new Color(0.8f, 0.15f, 0.15f, 0.9f));
    }

    /// <summary>
    /// Adds the Animator that callers then fetch with a null-forgiving GetComponent, so it must
    /// stay here. The graph is shared between people, while the flags are set on each person's own
    /// Animator.
    /// </summary>
    private static GameObject Person(Scene scene, string name, Vector3 position, Color clothes, float yaw = 0)
    {
        var person = scene.Create(name);
        person.Transform.Position = position;
        person.Transform.Rotation = MathUtil.FromEuler(0, yaw, 0);
        person.AddComponent<Animator>().Definition = ShowcaseAnimations.Definition;
        ShapeModels.AddPerson(person, clothes, new Color(0.2f, 0.22f, 0.3f));
        return person;
    }

    /// <summary>
    /// The position is the shape's centre, not its foot. Shapes come out static, so a caller
    /// wanting otherwise must clear the flag on the returned object.
    /// </summary>
    internal static GameObject Block(Scene scene, string name, ShapeKind kind, Vector3 position, Vector3 scale, Color color)
    {
        var obj = scene.Create(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        var shape = obj.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Color = color;
        shape.Static = true;
        return obj;
    }
}
