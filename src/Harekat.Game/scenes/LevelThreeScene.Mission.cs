using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Mission;
using Harekat.Game.Player;
using Harekat.Game.Scenery;
using Harekat.Game.Templates;

namespace Harekat.Game.Scenes;

public static partial class LevelThreeScene
{
    /// <summary>How many zombies each spawn point brings in a wave.</summary>
    public const int PackSize = 2;

    /// <summary>The sleeping zombies under one group, inactive until the corridor's trigger; the spawner sleeps with them.</summary>
    private static GameObject BuildZombies(Scene scene, Transform player)
    {
        var group = scene.Create("Zombiler");
        for (int i = 0; i < Zombies.Length; i++)
            ZombiTemplate.Build(scene, group.Transform, "Zombi" + (i + 1), Zombies[i].Feet, Zombies[i].Yaw, player).uyanmaGecikmesi = Zombies[i].Wake;

        // Reinforcements: a pack of zombies at each spawn point when the dungeon wakes, and again later.
        var templates = scene.Create("ZombiTemplates");
        templates.SetActive(false);
        var pack = scene.Create("ZombiSurusu");
        pack.Transform.SetParent(templates.Transform, false);
        for (int i = 0; i < PackSize; i++)
            ZombiTemplate.Build(scene, pack.Transform, "SurüZombi" + (i + 1), new Vector3(i * 1.4f - 0.7f, 0, 0), 0, player);
        foreach (var at in SpawnPoints)
        {
            var point = scene.Create("SpawnNoktasi");
            point.Tag = Spawetme.SpawnPointTag;
            point.Transform.Position = at;
            point.Transform.Rotation = MathUtil.FromEuler(0, 270, 0);
        }
        var spawner = scene.Create("Spawetme");
        spawner.Transform.SetParent(group.Transform, false);
        spawner.AddComponent(new Spawetme { Askerler = pack });

        group.SetActive(false);
        return group;
    }

    /// <summary>The trigger across the corridor into the great hall that wakes the zombies.</summary>
    /// <summary>The dungeon wakes whichever way the player comes into the great hall: down the corridor or the side passage.</summary>
    private static void BuildTrigger(LevelKit kit)
    {
        kit.Trigger("Tetikleyici", "Tetikleyici", TriggerAt, new Vector3(4, 3, 1.5f));
        kit.Trigger("YanTetikleyici", "Tetikleyici", SideTriggerAt, new Vector3(3, 3, 1.5f));
    }

    /// <summary>Zombies locked in the cells of the great hall, feeding: they only dress the scene.</summary>
    private static void BuildCellFigures(LevelKit kit)
    {
        ZombiTemplate.BuildFigure(kit.Scene, kit.Root, "HucreZombi1", new Vector3(14, Lower, -9), 250, ZombiAnimations.Feeding);
        ZombiTemplate.BuildFigure(kit.Scene, kit.Root, "HucreZombi2", new Vector3(14.5f, Lower, -4), 300, ZombiAnimations.Feeding);
    }

    /// <summary>The bomb sites with their arrows, planted from the player's position, and the bomb template.</summary>
    private static BombaYonetici BuildBombSites(LevelKit kit, Transform player, List<GameObject> icons)
    {
        var scene = kit.Scene;
        var templates = scene.Create("BombaTemplates");
        templates.SetActive(false);
        var manager = scene.Create("BombaYonetici").AddComponent<BombaYonetici>();
        manager.oyuncu = player;
        manager.bombaTemplate = DungeonProps.Bomb(scene, templates.Transform);
        manager.bombaGorselleri = icons;
        for (int i = 0; i < BombSites.Length; i++)
        {
            var site = kit.Marker("BombaNoktasi" + (i + 1), BombSites[i]);
            var arrow = DungeonProps.Arrow(scene, kit.Root, "Ok" + (i + 1), BombSites[i]);
            manager.bombaNoktalari.Add(new BombaNoktasiBilgi { nokta = site.Transform, okObjesi = arrow });
        }
        return manager;
    }

    /// <summary>The exit trigger in the passage to daylight.</summary>
    private static void BuildExit(LevelKit kit, BombaYonetici manager, ILevelThreePlayer player)
    {
        var exit = kit.Trigger("Cikis", "Cikis", ExitAt, new Vector3(2, 3, 4));
        var trigger = exit.AddComponent<CikisTrigger>();
        trigger.bombaYonetici = manager;
        trigger.playerScript = player;
    }

    /// <summary>Boxes of magazines and first-aid kits along the way.</summary>
    private static void BuildPickups(LevelKit kit)
    {
        DungeonProps.MagazinePickup(kit.Scene, kit.Root, "Sarjor1", new Vector3(-4, Lower, -23));
        // By the great hall's bomb, for after the hall's fight.
        DungeonProps.HealthPickup(kit.Scene, kit.Root, "Saglik1", new Vector3(-14.5f, Lower, -10.5f));
        DungeonProps.MagazinePickup(kit.Scene, kit.Root, "Sarjor2", new Vector3(-14, Lower, 8));
        DungeonProps.HealthPickup(kit.Scene, kit.Root, "Saglik2", new Vector3(-3, Upper, 30));
        DungeonProps.MagazinePickup(kit.Scene, kit.Root, "Sarjor3", new Vector3(10, Upper, 22));
        DungeonProps.HealthPickup(kit.Scene, kit.Root, "Saglik3", new Vector3(20, Lower, 8));
        DungeonProps.MagazinePickup(kit.Scene, kit.Root, "Sarjor4", new Vector3(30, Lower, -4));
    }
}
