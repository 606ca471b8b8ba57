/*
 * Each test builds a BombWorld with its own sites, puts the player near some of them, steps the
 * host and reads what BombaYonetici did. Planting shows in four places that have to agree: the
 * site's own flag, the number of active bombs, the site's arrow and the icons still shown. The
 * player is placed before the step because the manager looks at distances while a frame runs.
 */
using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Tests.Mission;

/// <summary>Planting bombs by walking up to the sites, and the counter on the screen.</summary>
public sealed class BombaYoneticiTests
{
    /// <summary>
    /// Away from the origin on two axes, so a distance measured from the wrong point would not pass
    /// by chance.
    /// </summary>
    private static readonly Vector3 Site = new(10, 0, 10);

    [Theory]
    [InlineData(2f, 0f, true)]       // exactly 2 units away along the floor
    [InlineData(2.01f, 0f, false)]
    [InlineData(0f, 2f, true)]       // 2 units straight above
    [InlineData(0f, 2.5f, false)]    // a floor above: the height alone is too far
    [InlineData(1.5f, 1.5f, false)]  // 2.12 units in three dimensions
    public void A_site_is_planted_when_the_player_comes_within_2_units_in_three_dimensions(float across, float up, bool planted)
    {
        using var world = new BombWorld([Site]);
        world.PlacePlayer(Site + new Vector3(across, up, 0));
        world.Host.Step();
        var site = world.Manager.bombaNoktalari[0];
        Assert.Equal(planted, site.bombaKondu);
        Assert.Equal(planted ? 1 : 0, world.Bombs);
        // The arrow points at work still to be done, so it is expected to be active exactly when
        // the site is unplanted.
        Assert.Equal(!planted, site.okObjesi!.ActiveSelf);
        Assert.Equal(planted ? 0 : 1, world.IconsShown);
        Assert.Equal(planted, world.Manager.TumBombalarKondu());
    }

    [Fact]
    public void The_bomb_lies_on_its_side_at_the_site_and_a_site_is_planted_only_once()
    {
        // The second site is about 22 units from the first, so it stays unplanted and holds
        // TumBombalarKondu at false.
        using var world = new BombWorld([Site, new Vector3(-10, 0, 0)]);
        world.PlacePlayer(Site);
        // Ten frames within reach would give ten bombs if a planted site were not skipped; Single
        // below throws on a second one.
        world.Host.Step(10);
        var bomb = world.Host.Runtime.Objects.Single(o => o.Name == "Bomba" && o.ActiveInHierarchy);
        Assert.Equal(Site, bomb.Transform.Position);
        // A quarter turn about z carries the up axis from +y to -x; the tolerance absorbs rounding
        // in the rotation.
        Assert.True(Vector3.Distance(bomb.Transform.Up, -Vector3.UnitX) < 1e-4f, $"up is {bomb.Transform.Up}");
        Assert.Equal(1, world.Manager.konulanBombaSayisi);
        Assert.False(world.Manager.TumBombalarKondu());
    }

    [Fact]
    public void Sites_near_each_other_are_planted_in_the_same_frame_and_the_icons_go_first_one_first()
    {
        using var world = new BombWorld([new Vector3(-20, 0, 0), Site, Site + new Vector3(1.5f, 0, 0)]);
        // Halfway between two sites 1.5 units apart, the player is 0.75 from each, while the first
        // site is about 32 units off.
        world.PlacePlayer(Site + new Vector3(0.75f, 0, 0));
        world.Host.Step();
        Assert.Equal(2, world.Bombs);
        Assert.Equal(2, world.Manager.konulanBombaSayisi);
        // Sites 1 and 2 were planted, yet icons 0 and 1 are gone: icons are used up in list order,
        // whichever site was reached.
        Assert.False(world.Manager.bombaGorselleri[0].ActiveSelf);
        Assert.False(world.Manager.bombaGorselleri[1].ActiveSelf);
        Assert.True(world.Manager.bombaGorselleri[2].ActiveSelf);

        world.PlacePlayer(new Vector3(-20, 0, 0));
        world.Host.Step();
        Assert.Equal(0, world.IconsShown);
        Assert.True(world.Manager.TumBombalarKondu());
    }

    [Fact]
    public void Fewer_icons_than_sites_stop_being_hidden_when_used_up_while_planting_goes_on()
    {
        // The two sites lie about 28 units apart, so each needs its own visit. Without markers
        // okObjesi is null, which planting has to bear without logging an error.
        using var world = new BombWorld([Site, -Site], icons: 1, markers: false);
        world.PlacePlayer(Site);
        world.Host.Step();
        world.PlacePlayer(-Site);
        world.Host.Step();
        Assert.Equal(2, world.Bombs);
        // The counter moves with the icons and stops at 1 although two bombs lie there, so whether
        // all are planted cannot be read from it.
        Assert.Equal(1, world.Manager.konulanBombaSayisi);
        Assert.True(world.Manager.TumBombalarKondu());
        Assert.DoesNotContain(world.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void With_no_sites_every_bomb_counts_as_planted()
    {
        using var world = new BombWorld([]);
        world.Host.Step();
        Assert.True(world.Manager.TumBombalarKondu());
    }
}
