namespace Harekat.Bench.Probes;

/// <summary>
/// Quick measurements of one run each, printed as medians:
///   paths | agents [late] | soldiers | physics | load | background [warm] | firstframes [warm] | crypt | all
/// "load", "background" and "firstframes" should run first in a fresh process (they include the
/// first-time costs); their "warm" forms are the game's own start: run them with
/// DOTNET_TieredCompilation=0, as the game's executable runs.
/// </summary>
internal static class ProbeCommand
{
    public static int Run(string[] args)
    {
        string name = args.Length > 0 ? args[0] : "all";
        switch (name)
        {
            case "paths": PathProbe.Run(); break;
            case "agents": CrowdProbe.Agents(late: args.Length > 1 && args[1] == "late"); break;
            case "soldiers": CrowdProbe.Soldiers(); break;
            case "physics": PhysicsProbe.Run(); break;
            case "load": LoadProbe.Direct(); break;
            case "background": LoadProbe.Background(warm: args.Length > 1 && args[1] == "warm"); break;
            case "firstframes": LoadProbe.FirstFrames(warm: args.Length > 1 && args[1] == "warm"); break;
            case "crypt":
                CryptProbe.Load();
                CryptProbe.Frames();
                break;
            case "all":
                LoadProbe.Direct();
                PathProbe.Run();
                PhysicsProbe.Run();
                CrowdProbe.Agents(late: false);
                CrowdProbe.Soldiers();
                LoadProbe.Background(warm: false);
                break;
            default:
                Console.Error.WriteLine($"unknown probe '{name}': paths, agents, soldiers, physics, load, background, firstframes, crypt or all");
                return 2;
        }
        return 0;
    }
}
