using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Enemies;
using Harekat.Game.Hud;
using Harekat.Game.Mission;
using Harekat.Game.Options;
using Harekat.Game.Scenes;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests.Hud;

/// <summary>Captions for the sounds that matter, with the side they came from.</summary>
public sealed class CaptionTests : IDisposable
{
    private HudWorld w = new();

    public void Dispose() => w.Dispose();

    private CaptionLines Captions => w.Hud.Canva.GameObject.GetComponent<CaptionLines>()!;
    private List<string> Shown => Captions.lines.Where(l => l.GameObject.ActiveSelf).Select(l => l.Content).ToList();

    private string Say(string key) => Harekat.Game.Localization.Texts.Get(key);

    [Theory]
    [InlineData(10, 0, "caption.right")]
    [InlineData(-10, 0, "caption.left")]
    [InlineData(0, -10, "caption.behind")]
    [InlineData(0, 10, "caption.ahead")]
    public void A_sound_is_captioned_with_the_side_it_came_from(float x, float z, string side)
    {
        HudSignals.Current.Heard("caption.explosion", w.Player.Transform.Position + new Vector3(x, 0, z));
        w.Host.Step();
        Assert.Equal([$"[{Say("caption.explosion")}, {Say(side)}]"], Shown);
        w.Host.StepSeconds(CaptionLines.ShowTime + 0.1f);
        Assert.Empty(Shown);
    }

    [Fact]
    public void A_soldier_s_shot_is_captioned_only_when_the_shooter_is_out_of_view()
    {
        var scene = w.Host.Runtime.Scenes.ActiveScene;
        var ahead = scene.Create("Ahead");
        ahead.Transform.Position = w.Player.Transform.Position + new Vector3(0, 0.6f, 15);
        var behind = scene.Create("Behind");
        behind.Transform.Position = w.Player.Transform.Position + new Vector3(0, 0.6f, -15);
        var gun = new SoldierGun(w.Player, static () => { });
        gun.Fire(null, null, ahead, w.Player.Transform.Position, out _);
        w.Host.Step();
        Assert.Empty(Shown);
        gun.Fire(null, null, behind, w.Player.Transform.Position, out _);
        w.Host.Step();
        Assert.Equal([$"[{Say("caption.gunfire")}, {Say("caption.behind")}]"], Shown);
    }

    [Fact]
    public void New_captions_stack_under_older_ones_and_turning_captions_off_stops_them()
    {
        HudSignals.Current.Heard("caption.alarm");
        HudSignals.Current.Heard("caption.door");
        w.Host.Step();
        Assert.Equal([$"[{Say("caption.alarm")}]", $"[{Say("caption.door")}]"], Shown);

        w.Dispose();
        w = new HudWorld(seedStore: s => s.SetInt(PlayerSettings.CaptionsKey, 0));
        HudSignals.Current.Heard("caption.alarm");
        w.Host.Step();
        Assert.Empty(Shown);
    }

    [Fact]
    public void A_sound_already_captioned_keeps_one_line_that_stays_longer_and_points_to_the_newest_source()
    {
        var at = w.Player.Transform.Position;
        for (int i = 0; i < 3; i++) HudSignals.Current.Heard("caption.gunfire", at + new Vector3(0, 0, -10), outOfViewOnly: true);
        w.Host.Step();
        Assert.Equal([$"[{Say("caption.gunfire")}, {Say("caption.behind")}]"], Shown);

        w.Host.StepSeconds(CaptionLines.ShowTime * 0.7f);
        HudSignals.Current.Heard("caption.gunfire", at + new Vector3(10, 0, 0), outOfViewOnly: true);
        w.Host.StepSeconds(CaptionLines.ShowTime * 0.7f);
        Assert.Equal([$"[{Say("caption.gunfire")}, {Say("caption.right")}]"], Shown);

        HudSignals.Current.Heard("caption.alarm");
        w.Host.Step();
        Assert.Equal([$"[{Say("caption.gunfire")}, {Say("caption.right")}]", $"[{Say("caption.alarm")}]"], Shown);
    }

    [Fact]
    public void A_caption_s_side_follows_the_view_while_it_is_shown()
    {
        HudSignals.Current.Heard("caption.door", w.Player.Transform.Position + new Vector3(0, 0, 10));
        w.Host.Step();
        Assert.Equal([$"[{Say("caption.door")}, {Say("caption.ahead")}]"], Shown);
        JoystickRight.rotX = 90;
        w.Host.Step();
        Assert.Equal([$"[{Say("caption.door")}, {Say("caption.left")}]"], Shown);
    }

    [Fact]
    public void Health_shows_its_number_beside_the_bar()
    {
        var number = w.Hud.Canva.Transform.Find("HealthNumber")!.GameObject.GetComponent<Text>()!;
        w.Host.Step();
        Assert.Equal("100", number.Content);
        w.Player.HasarAl();
        w.Host.Step();
        Assert.Equal("90", number.Content);
    }
}

/// <summary>The crypt's door captions as the player walks on from the first door to the sentries' corridor.</summary>
public sealed class CryptDoorCaptionTests : IDisposable
{
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public CryptDoorCaptionTests() => host = LevelHost.StartLevel(SceneIds.LevelTwo, dataDirectory, 1f / 60f).Host;

    public void Dispose()
    {
        host.Dispose();
        JoystickRight.ResetPublished();
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }

    private List<string> Shown => host.FindComponent<CaptionLines>()!.lines.Where(l => l.GameObject.ActiveSelf).Select(l => l.Content).ToList();

    [Fact]
    public void The_first_door_s_caption_reads_behind_once_the_player_stands_in_the_corridor_facing_the_shut_final_door()
    {
        host.FindComponent<OotomatikKapi>()!.KapiAc();
        host.Step();
        Assert.Equal([$"[{Harekat.Game.Localization.Texts.Get("caption.door")}, {Harekat.Game.Localization.Texts.Get("caption.ahead")}]"], Shown);

        host.FindWithTag("Player")!.Transform.Position = new Vector3(0, 1, 79);
        host.Step(3);
        Assert.False(host.FindComponent<SonKapı>()!.sonkapıkapıacıldı);
        Assert.Equal([$"[{Harekat.Game.Localization.Texts.Get("caption.door")}, {Harekat.Game.Localization.Texts.Get("caption.behind")}]"], Shown);
    }
}
